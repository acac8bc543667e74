using System.Buffers.Binary;

namespace Kihap.Tools;

/// <summary>The parts of a 64-bit arm64 Mach-O file that signing rewrites: the __TEXT and __LINKEDIT segments and the signature's place.</summary>
public sealed class MachOFile
{
    public const uint ThinMagic = 0xfeedfacf;
    public const uint FatMagic = 0xcafebabe;
    public const uint Arm64 = 0x0100000c;
    private const uint SegmentCommand = 0x19;
    private const uint CodeSignatureCommand = 0x1d;

    private MachOFile(byte[] bytes) => Bytes = bytes;

    public byte[] Bytes { get; }

    public ulong TextOffset { get; private set; }

    public ulong TextSize { get; private set; }

    /// <summary>Where in the file the __LINKEDIT segment command sits.</summary>
    public int LinkEditCommand { get; private set; } = -1;

    /// <summary>Where in the file the code signature command sits.</summary>
    public int SignatureCommand { get; private set; } = -1;

    public int SignatureOffset => (int)BinaryPrimitives.ReadUInt32LittleEndian(Bytes.AsSpan(SignatureCommand + 8));

    public ulong LinkEditOffset => BinaryPrimitives.ReadUInt64LittleEndian(Bytes.AsSpan(LinkEditCommand + 40));

    /// <summary>The arm64 code of a thin file, or the arm64 slice of a universal one: the package runs on Apple silicon only.</summary>
    public static MachOFile Read(byte[] bytes, string name)
    {
        if (bytes.Length >= 8 && BinaryPrimitives.ReadUInt32BigEndian(bytes) == FatMagic)
        {
            bytes = Arm64Slice(bytes, name);
        }

        var file = new MachOFile(bytes);
        file.Parse(name);
        return file;
    }

    /// <summary>Sets the signature's size, and with it the end of __LINKEDIT, whose memory size is a whole number of 16 KiB pages.</summary>
    public void SetSignatureSize(int size)
    {
        var span = Bytes.AsSpan();
        BinaryPrimitives.WriteUInt32LittleEndian(span[(SignatureCommand + 12)..], (uint)size);
        ulong fileSize = (ulong)(SignatureOffset + size) - LinkEditOffset;
        BinaryPrimitives.WriteUInt64LittleEndian(span[(LinkEditCommand + 48)..], fileSize);
        BinaryPrimitives.WriteUInt64LittleEndian(span[(LinkEditCommand + 32)..], (fileSize + 0x3fff) & ~0x3fffUL);
    }

    private static byte[] Arm64Slice(byte[] bytes, string name)
    {
        uint count = BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(4));
        for (int i = 0; i < count; i++)
        {
            var entry = bytes.AsSpan(8 + 20 * i, 20);
            if (BinaryPrimitives.ReadUInt32BigEndian(entry) == Arm64)
            {
                int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(entry[8..]);
                int size = (int)BinaryPrimitives.ReadUInt32BigEndian(entry[12..]);
                return bytes[offset..(offset + size)];
            }
        }

        throw new InvalidDataException($"{name} has no arm64 code.");
    }

    private void Parse(string name)
    {
        var span = Bytes.AsSpan();
        if (Bytes.Length < 32 || BinaryPrimitives.ReadUInt32LittleEndian(span) != ThinMagic ||
            BinaryPrimitives.ReadUInt32LittleEndian(span[4..]) != Arm64)
        {
            throw new InvalidDataException($"{name} is not a 64-bit Mach-O file for arm64.");
        }

        uint count = BinaryPrimitives.ReadUInt32LittleEndian(span[16..]);
        int at = 32;
        for (int i = 0; i < count; i++)
        {
            uint command = BinaryPrimitives.ReadUInt32LittleEndian(span[at..]);
            if (command == SegmentCommand)
            {
                var segment = span.Slice(at + 8, 16).TrimEnd((byte)0);
                if (segment.SequenceEqual("__TEXT"u8))
                {
                    TextOffset = BinaryPrimitives.ReadUInt64LittleEndian(span[(at + 40)..]);
                    TextSize = BinaryPrimitives.ReadUInt64LittleEndian(span[(at + 48)..]);
                }
                else if (segment.SequenceEqual("__LINKEDIT"u8))
                {
                    LinkEditCommand = at;
                }
            }
            else if (command == CodeSignatureCommand)
            {
                SignatureCommand = at;
            }

            at += (int)BinaryPrimitives.ReadUInt32LittleEndian(span[(at + 4)..]);
        }

        // Every program and library that the build ships comes signed, so the signature's place is already made.
        if (LinkEditCommand < 0 || SignatureCommand < 0 || (ulong)SignatureOffset < LinkEditOffset || SignatureOffset % 16 != 0 ||
            SignatureOffset > Bytes.Length)
        {
            throw new InvalidDataException($"{name} has no place for a signature at the end of __LINKEDIT.");
        }
    }
}
