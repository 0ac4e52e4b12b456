using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Pixels on their way to the GPU, outside the managed heap: the driver copies them during the upload, and a
/// managed array of a picture's size would linger on the large-object heap until the next full collection (a
/// scene's uploads left tens of MiB of them behind). Freed as soon as the upload is made.
/// </summary>
internal sealed unsafe class UploadBuffer : IDisposable
{
    private byte* _data;

    public UploadBuffer(long length)
    {
        Length = checked((int)length);
        _data = (byte*)NativeMemory.Alloc((nuint)Length);
    }

    public int Length { get; }

    public byte* Data => _data != null ? _data : throw new ObjectDisposedException(nameof(UploadBuffer));

    public Span<byte> Span => new(Data, Length);

    public void Dispose()
    {
        if (_data == null) return;
        NativeMemory.Free(_data);
        _data = null;
    }
}
