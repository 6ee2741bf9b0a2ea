/*
 * Turns a store into one authenticated file and back. Encode gathers the entries as plain bytes in
 * a reused buffer, then encrypts them behind a header. Decode checks the header, decrypts, and
 * hands the plain bytes to ReadEntries, which must read the fields in the order WriteEntry writes
 * them. The buffer is shared between calls, so two calls to Encode must not overlap.
 */
using System.Buffers;
using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Whirlsmith.Platform.Storage;

/// <summary>
/// The save: a signature, a nonce, a tag, then the entries under AES-GCM. An entry is its name, a type byte, and either a text or
/// eight bytes. A text is a four-byte length and UTF-8; numbers are little-endian.
/// </summary>
internal sealed class EncryptedFormat(byte[] key) : IStoreFormat, IDisposable
{
    private const int TagSize = 16;
    private const int HeaderSize = 32;

    /// <summary>
    /// The header is 4 bytes of signature, 12 of nonce and 16 of tag: 32 in all, with the encrypted
    /// entries after it.
    /// </summary>
    private static readonly Range Nonce = 4..16;
    private static readonly Range Tag = 16..HeaderSize;

    private readonly AesGcm cipher = new(key, TagSize);
    private readonly ArrayBufferWriter<byte> body = new();

    private static ReadOnlySpan<byte> Signature => "WSv1"u8;

    public void Encode(Store store, ArrayBufferWriter<byte> output)
    {
        body.ResetWrittenCount();
        foreach (var (name, value) in store.Entries)
        {
            WriteEntry(name, value);
        }

        var size = HeaderSize + body.WrittenCount;
        // GetSpan may give more than was asked. The slice leaves exactly as many bytes after the
        // header as there are plain bytes, which Encrypt demands.
        var file = output.GetSpan(size)[..size];
        Signature.CopyTo(file);
        // Each file needs a new nonce: using one twice under the same key breaks GCM's protection.
        RandomNumberGenerator.Fill(file[Nonce]);
        cipher.Encrypt(file[Nonce], body.WrittenSpan, file[HeaderSize..], file[Tag], Signature);
        output.Advance(size);
    }

    public Store? Decode(byte[] file)
    {
        if (file.Length < HeaderSize || !file.AsSpan().StartsWith(Signature))
        {
            return null;
        }

        var entries = new byte[file.Length - HeaderSize];
        try
        {
            // The signature is authenticated too, so decryption must be given the same one as
            // encryption.
            cipher.Decrypt(file.AsSpan(Nonce), file.AsSpan(HeaderSize), file.AsSpan(Tag), entries, Signature);
        }
        catch (CryptographicException)
        {
            return null;
        }

        return ReadEntries(entries);
    }

    public void Dispose() => cipher.Dispose();

    private static Store ReadEntries(byte[] entries)
    {
        var store = new Store();
        using var reader = new BinaryReader(new MemoryStream(entries));
        while (reader.BaseStream.Position < entries.Length)
        {
            var name = ReadText();
            var type = (StoredType)reader.ReadByte();
            store.Entries[name] = type == StoredType.String ? StoredValue.Of(ReadText()) : new StoredValue(type, reader.ReadInt64());
        }

        return store;

        string ReadText() => Encoding.UTF8.GetString(reader.ReadBytes(reader.ReadInt32()));
    }

    private void WriteEntry(string name, StoredValue value)
    {
        WriteText(name);
        body.Write([(byte)value.Type]);
        if (value.Text is { } text)
        {
            WriteText(text);
        }
        else
        {
            BinaryPrimitives.WriteInt64LittleEndian(body.GetSpan(sizeof(long)), value.Bits);
            body.Advance(sizeof(long));
        }
    }

    private void WriteText(string text)
    {
        // Reserves the worst case, as the byte count is known only after encoding: "ab" asks for 4
        // + 9 bytes but advances by 4 + 2.
        var room = body.GetSpan(sizeof(int) + Encoding.UTF8.GetMaxByteCount(text.Length));
        var length = Encoding.UTF8.GetBytes(text, room[sizeof(int)..]);
        BinaryPrimitives.WriteInt32LittleEndian(room, length);
        body.Advance(sizeof(int) + length);
    }
}
