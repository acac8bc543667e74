/*
 * Checks one Mach-O file against its embedded ad-hoc signature. Read walks the load commands to
 * find the segments and the signature, splits the signature into its blobs, and hands the code
 * directory to Directory, which hashes the file again page by page. A fault that makes further
 * reading pointless returns null at once; the others are only added to the list, so one run can
 * report several.
 */
using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Kihap.Tools;

/// <summary>Reads the ad-hoc signature of one Mach-O file back and recomputes it, apart from the code that wrote it.</summary>
public sealed class SignatureCheck
{
    private readonly byte[] file;
    private readonly string name;
    /// <summary>
    /// The caller's own list, which is only added to here and may already hold faults of other
    /// files.
    /// </summary>
    private readonly List<string> faults;

    private SignatureCheck(byte[] file, string name, List<string> faults) => (this.file, this.name, this.faults) = (file, name, faults);

    /// <summary>Checks the signature, each expected special slot by its number, and gives the code directory hash, or null.</summary>
    public static byte[]? Check(byte[] file, string name, string identifier, ulong execFlags, IReadOnlyDictionary<int, byte[]> slots,
        List<string> faults) => new SignatureCheck(file, name, faults).Run(identifier, execFlags, slots);

    /// <summary>
    /// Mach-O headers are little-endian and signature blobs big-endian, hence the two pairs of
    /// readers. A read past the end throws ArgumentOutOfRangeException, which Run turns into a
    /// fault.
    /// </summary>
    private static uint Le32(ReadOnlySpan<byte> bytes, long at) => BinaryPrimitives.ReadUInt32LittleEndian(bytes[(int)at..]);

    private static ulong Le64(ReadOnlySpan<byte> bytes, long at) => BinaryPrimitives.ReadUInt64LittleEndian(bytes[(int)at..]);

    private static uint Be32(ReadOnlySpan<byte> bytes, long at) => BinaryPrimitives.ReadUInt32BigEndian(bytes[(int)at..]);

    private static ulong Be64(ReadOnlySpan<byte> bytes, long at) => BinaryPrimitives.ReadUInt64BigEndian(bytes[(int)at..]);

    private byte[]? Run(string identifier, ulong execFlags, IReadOnlyDictionary<int, byte[]> slots)
    {
        try
        {
            return Read(identifier, execFlags, slots);
        }
        catch (ArgumentOutOfRangeException)
        {
            return Fault("has a signature or header that runs past its end");
        }
    }

    private byte[]? Read(string identifier, ulong execFlags, IReadOnlyDictionary<int, byte[]> slots)
    {
        ReadOnlySpan<byte> bytes = file;
        if (file.Length < 32 || Le32(bytes, 0) != 0xfeedfacf || Le32(bytes, 4) != 0x0100000c)
        {
            return Fault("is not a thin 64-bit Mach-O file for arm64");
        }

        // Load commands begin right after the 32-byte header. An offset of -1 stands for no
        // signature command found yet.
        long signatureAt = -1, signatureSize = 0, at = 32;
        (ulong Offset, ulong Size)? text = null, linkEdit = null;
        ulong linkEditMemory = 0, lastEnd = 0;
        for (uint i = 0, count = Le32(bytes, 16); i < count; i++)
        {
            uint command = Le32(bytes, at);
            // Command 0x19 describes a 64-bit segment: name at 8, size in memory at 32, offset in
            // the file at 40 and size in the file at 48. Command 0x1d below gives the signature's
            // offset and size.
            if (command == 0x19)
            {
                string segment = Encoding.ASCII.GetString(bytes.Slice((int)at + 8, 16)).TrimEnd('\0');
                var extent = (Offset: Le64(bytes, at + 40), Size: Le64(bytes, at + 48));
                lastEnd = Math.Max(lastEnd, extent.Offset + extent.Size);
                if (segment == "__TEXT")
                {
                    text = extent;
                }
                else if (segment == "__LINKEDIT")
                {
                    linkEdit = extent;
                    linkEditMemory = Le64(bytes, at + 32);
                }
            }
            else if (command == 0x1d)
            {
                (signatureAt, signatureSize) = (Le32(bytes, at + 8), Le32(bytes, at + 12));
            }

            // The second word of a command is its own size, so kinds that are not handled are
            // stepped over.
            at += Le32(bytes, at + 4);
        }

        if (signatureAt < 0 || text is null || linkEdit is null)
        {
            return Fault("has no code signature, __TEXT or __LINKEDIT");
        }

        if (signatureAt + signatureSize != file.Length)
        {
            return Fault($"holds {file.Length - signatureAt - signatureSize} bytes past its signature");
        }

        // No segment may reach past __LINKEDIT, which must end where the file does. Its memory
        // size has to cover its file size in multiples of 0x4000: 20,000 bytes in the file need at
        // least 32,768 in memory.
        if (linkEdit.Value.Offset + linkEdit.Value.Size != (ulong)file.Length || lastEnd != (ulong)file.Length ||
            linkEditMemory < linkEdit.Value.Size || linkEditMemory % 0x4000 != 0)
        {
            return Fault("has a __LINKEDIT that does not end with the signature in whole 16 KiB pages");
        }

        if (signatureAt % 16 != 0)
        {
            Fault("has a signature that is not 16-byte aligned");
        }

        var blob = bytes.Slice((int)signatureAt, (int)signatureSize);
        if (Be32(blob, 0) != 0xfade0cc0 || Be32(blob, 4) > blob.Length)
        {
            return Fault("has no signature super blob");
        }

        var blobs = new Dictionary<uint, byte[]>();
        for (uint i = 0, count = Be32(blob, 8); i < count; i++)
        {
            // The index starts at byte 12 with eight bytes per entry, type then offset, so entry 1
            // has its type at 20 and its offset at 24. The blob's length comes from its own second
            // word.
            uint offset = Be32(blob, 16 + 8 * i);
            blobs[Be32(blob, 12 + 8 * i)] = blob.Slice((int)offset, (int)Be32(blob, offset + 4)).ToArray();
        }

        if (!blobs.TryGetValue(2, out var requirements) || !requirements.SequenceEqual(Requirements))
        {
            Fault("has no empty requirement set");
        }

        // Eight bytes are just a magic number and a length, so the wrapper carries no certificate
        // signature, as befits ad-hoc signing.
        if (!blobs.TryGetValue(0x10000, out var wrapper) || Be32(wrapper, 0) != 0xfade0b01 || wrapper.Length != 8)
        {
            Fault("has no empty signature wrapper");
        }

        return blobs.TryGetValue(0, out var directory) ? Directory(directory, identifier, execFlags, slots, text.Value, signatureAt)
            : Fault("has no code directory");
    }

    private static byte[] Requirements => [0xfa, 0xde, 0x0c, 0x01, 0, 0, 0, 0x0c, 0, 0, 0, 0];

    private byte[]? Directory(byte[] directory, string identifier, ulong execFlags, IReadOnlyDictionary<int, byte[]> slots,
        (ulong Offset, ulong Size) text, long codeLimit)
    {
        ReadOnlySpan<byte> cd = directory;
        // Flag 2 marks ad-hoc signing, hash type 2 is SHA-256 with 32 bytes, and the page size is
        // stored as a power of two: 2^12 is 4096.
        if (Be32(cd, 0) != 0xfade0c02 || Be32(cd, 8) != 0x20400 || Be32(cd, 12) != 2 || cd[36] != 32 || cd[37] != 2 || cd[39] != 12)
        {
            return Fault("has no ad-hoc SHA-256 code directory of version 0x20400 with 4 KiB pages");
        }

        uint hashOffset = Be32(cd, 16), specials = Be32(cd, 24), codeSlots = Be32(cd, 28);
        // The identifier ends at a zero byte. Without one, end is -1, the length turns negative
        // and GetString throws, which Run reports.
        int end = Array.IndexOf(directory, (byte)0, (int)Be32(cd, 20));
        string named = Encoding.UTF8.GetString(directory, (int)Be32(cd, 20), end - (int)Be32(cd, 20));
        if (named != identifier)
        {
            Fault($"is signed as {named}, not {identifier}");
        }

        if (Be32(cd, 48) != 0 || Be64(cd, 64) != text.Offset || Be64(cd, 72) != text.Size || Be64(cd, 80) != execFlags)
        {
            Fault("has a team or exec segment other than its __TEXT's");
        }

        // The code limit is where the signature starts, since a signature cannot hash itself. The
        // division rounds up: 10,000 bytes need (10,000 + 4095) / 4096 = 3 slots.
        if (Be32(cd, 32) != codeLimit || codeSlots != (codeLimit + 4095) / 4096)
        {
            return Fault("does not hash every page before its signature");
        }

        for (int page = 0; page < codeSlots; page++)
        {
            int start = page * 4096;
            // The last page is hashed at its real length without padding: with a limit of 10,000,
            // page 2 starts at 8192 and has 1808 bytes.
            var hash = SHA256.HashData(file.AsSpan(start, (int)Math.Min(4096, codeLimit - start)));
            if (!cd.Slice((int)hashOffset + page * 32, 32).SequenceEqual(hash))
            {
                return Fault($"has changed in its page {page}");
            }
        }

        foreach (var (slot, hash) in slots)
        {
            // Special slots lie before hashOffset and count backwards: slot 1 begins 32 bytes
            // before it, slot 3 begins 96 before it.
            if (slot > specials || !cd.Slice((int)hashOffset - slot * 32, 32).SequenceEqual(hash))
            {
                Fault($"does not bind the special slot {slot} as it now is");
            }
        }

        // The code directory hash is SHA-256 cut to 20 bytes. It is returned even if lesser faults
        // were added, so the caller can still compare it with the seal.
        return SHA256.HashData(directory)[..20];
    }

    /// <summary>
    /// Returning null lets a caller write "return Fault(...)" to stop, or ignore the result to go
    /// on.
    /// </summary>
    private byte[]? Fault(string text)
    {
        faults.Add($"{name} {text}.");
        return null;
    }
}
