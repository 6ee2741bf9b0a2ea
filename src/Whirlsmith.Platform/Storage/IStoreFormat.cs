using System.Buffers;

namespace Whirlsmith.Platform.Storage;

/// <summary>How a store is laid out in its file.</summary>
internal interface IStoreFormat
{
    void Encode(Store store, ArrayBufferWriter<byte> output);

    /// <summary>The store that a file holds, or null if the file is damaged.</summary>
    Store? Decode(byte[] file);
}
