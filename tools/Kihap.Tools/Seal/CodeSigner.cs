using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Kihap.Tools;

/// <summary>Signs one Mach-O file ad hoc: a code directory of SHA-256 page hashes, an empty requirement set and an empty signature.</summary>
public static class CodeSigner
{
    public const uint SuperBlobMagic = 0xfade0cc0;
    public const uint CodeDirectoryMagic = 0xfade0c02;
    public const uint RequirementsMagic = 0xfade0c01;
    public const uint SignatureMagic = 0xfade0b01;
    public const int PageSize = 4096;
    private const int HashSize = 32;
    private const int HeaderSize = 88;

    /// <summary>An empty requirement set: the magic, its length of 12 and a count of 0.</summary>
    public static readonly byte[] EmptyRequirements = [0xfa, 0xde, 0x0c, 0x01, 0, 0, 0, 12, 0, 0, 0, 0];

    /// <summary>The signed file and the first 20 bytes of its code directory's hash, by which a bundle's seal names it.</summary>
    /// <param name="specialSlots">The hashes bound before the code, slot 1 first; a main program binds Info.plist, the requirements
    /// and the sealed resources, a nested library only the requirements.</param>
    /// <param name="mainProgram">Whether the file is the bundle's main program, which the exec segment flags say.</param>
    public static (byte[] File, byte[] CdHash) Sign(MachOFile file, string identifier, byte[][] specialSlots, bool mainProgram)
    {
        int codeLimit = file.SignatureOffset;
        int codeSlots = (codeLimit + PageSize - 1) / PageSize;
        byte[] name = Encoding.UTF8.GetBytes(identifier + "\0");
        int hashOffset = HeaderSize + name.Length + specialSlots.Length * HashSize;
        int directoryLength = hashOffset + codeSlots * HashSize;
        const int indexLength = 12 + 3 * 8;
        int signatureLength = indexLength + directoryLength + EmptyRequirements.Length + 8;

        file.SetSignatureSize(signatureLength);
        var signed = new byte[codeLimit + signatureLength];
        file.Bytes.AsSpan(0, codeLimit).CopyTo(signed);

        var blob = signed.AsSpan(codeLimit);
        WriteWords(blob, SuperBlobMagic, (uint)signatureLength, 3);
        WriteWords(blob[12..], 0, indexLength);
        WriteWords(blob[20..], 2, (uint)(indexLength + directoryLength));
        WriteWords(blob[28..], 0x10000, (uint)(indexLength + directoryLength + EmptyRequirements.Length));

        var directory = blob.Slice(indexLength, directoryLength);
        WriteWords(directory, CodeDirectoryMagic, (uint)directoryLength, 0x20400, 0x2, (uint)hashOffset, HeaderSize,
            (uint)specialSlots.Length, (uint)codeSlots, (uint)codeLimit);
        // The hash size, SHA-256 as the hash type, no platform, and pages of 2^12 bytes.
        directory[36] = HashSize;
        directory[37] = 2;
        directory[39] = 12;
        BinaryPrimitives.WriteUInt64BigEndian(directory[64..], file.TextOffset);
        BinaryPrimitives.WriteUInt64BigEndian(directory[72..], file.TextSize);
        BinaryPrimitives.WriteUInt64BigEndian(directory[80..], mainProgram ? 1UL : 0UL);
        name.CopyTo(directory[HeaderSize..]);
        for (int slot = 1; slot <= specialSlots.Length; slot++)
        {
            specialSlots[slot - 1].CopyTo(directory[(hashOffset - slot * HashSize)..]);
        }

        for (int page = 0; page < codeSlots; page++)
        {
            int start = page * PageSize;
            SHA256.HashData(signed.AsSpan(start, Math.Min(PageSize, codeLimit - start)), directory[(hashOffset + page * HashSize)..]);
        }

        EmptyRequirements.CopyTo(blob[(indexLength + directoryLength)..]);
        WriteWords(blob[(indexLength + directoryLength + EmptyRequirements.Length)..], SignatureMagic, 8);
        return (signed, SHA256.HashData(directory)[..20]);
    }

    private static void WriteWords(Span<byte> at, params uint[] words)
    {
        for (int i = 0; i < words.Length; i++)
        {
            BinaryPrimitives.WriteUInt32BigEndian(at[(4 * i)..], words[i]);
        }
    }
}
