using System.Buffers.Binary;
using System.IO.Compression;
using Armorer.Engine;

namespace Armorer.Engine.Raylib;

/// <summary>Writes 8-bit RGB PNG files from top-down RGBA pixels.</summary>
public static class PngWriter
{
    private static readonly uint[] s_crcTable = CrcTable();

    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>Who wrote the picture, in its "Software" text chunk; a file carrying it is one the game may replace.</summary>
    public const string Software = "Armorer";

    /// <summary>
    /// Saves through a temporary file, so a reader never sees half a picture. Only a new file or
    /// a picture the game wrote itself is replaced, and a link is never followed: a screenshot
    /// path must not become a way to overwrite anything else. Every failure is an IOException.
    /// </summary>
    public static void Save(string path, byte[] rgba, int width, int height)
    {
        if (path.Contains('\0'))
            throw new IOException("the path holds a NUL character");
        switch (FileKinds.Of(path))
        {
            case FileKind.Other:
                throw new IOException("something that is not a regular file is there (a link, a folder or a device)");
            case FileKind.Regular when !IsOwnPicture(path):
                throw new IOException("a file the game did not write is there");
        }

        AtomicFile.Write(path, file => Write(file, rgba, width, height));
    }

    public static void Write(Stream output, ReadOnlySpan<byte> rgba, int width, int height)
    {
        if (rgba.Length < width * height * 4)
            throw new ArgumentException("Fewer pixels than width * height.", nameof(rgba));
        output.Write(Signature);
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = 8; // bits per channel
        header[9] = 2; // colour type: RGB; the frame's alpha is blending residue, not transparency
        WriteChunk(output, "IHDR", header);
        WriteChunk(output, "tEXt", SoftwareText);
        WriteChunk(output, "IDAT", Compress(rgba, width, height));
        WriteChunk(output, "IEND", []);
    }

    private static ReadOnlySpan<byte> SoftwareText => "Software\0Armorer"u8;

    /// <summary>The signature, the 25-byte header chunk, then the software chunk as <see cref="Write"/> puts it.</summary>
    private static bool IsOwnPicture(string path)
    {
        var expected = Signature.Length + 25 + 8 + SoftwareText.Length;
        var head = new byte[expected];
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (file.ReadAtLeast(head, expected, false) < expected)
                return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }

        var text = head.AsSpan(Signature.Length + 25);
        return head.AsSpan(0, Signature.Length).SequenceEqual(Signature)
            && text[4..8].SequenceEqual("tEXt"u8)
            && text[8..].SequenceEqual(SoftwareText);
    }

    private static byte[] Compress(ReadOnlySpan<byte> rgba, int width, int height)
    {
        using var compressed = new MemoryStream();
        using (var z = new ZLibStream(compressed, CompressionLevel.Fastest, true))
        {
            var row = new byte[1 + width * 3];
            for (var y = 0; y < height; y++)
            {
                var src = rgba.Slice(y * width * 4, width * 4);
                for (var x = 0; x < width; x++)
                {
                    row[1 + x * 3] = src[x * 4];
                    row[2 + x * 3] = src[x * 4 + 1];
                    row[3 + x * 3] = src[x * 4 + 2];
                }

                z.Write(row);
            }
        }

        return compressed.ToArray();
    }

    private static void WriteChunk(Stream output, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        Span<byte> typeBytes = stackalloc byte[4];
        for (var i = 0; i < 4; i++)
            typeBytes[i] = (byte)type[i];
        output.Write(typeBytes);
        output.Write(data);
        var crc = Crc(Crc(0xFFFFFFFFu, typeBytes), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        output.Write(word);
    }

    private static uint Crc(uint crc, ReadOnlySpan<byte> bytes)
    {
        foreach (var b in bytes)
            crc = s_crcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    private static uint[] CrcTable()
    {
        var table = new uint[256];
        for (var n = 0u; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }

        return table;
    }
}
