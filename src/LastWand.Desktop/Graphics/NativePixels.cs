using System.Runtime.InteropServices;

namespace LastWand.Desktop.Graphics;

/// <summary>
/// Pixels outside the managed heap, for a large picture on its way to the graphics card: freed the moment it is
/// uploaded, so a floor of large pictures readied ahead leaves no megabytes of garbage for a later collection.
/// </summary>
internal sealed unsafe class NativePixels : IDisposable
{
    public NativePixels(int length)
    {
        Length = length;
        Pointer = (byte*)NativeMemory.Alloc((nuint)length);
    }

    public byte* Pointer { get; private set; }

    public int Length { get; }

    public Span<byte> Span => new(Pointer, Length);

    public nint Address => (nint)Pointer;

    public void Dispose()
    {
        if (Pointer == null) return;
        NativeMemory.Free(Pointer);
        Pointer = null;
    }
}
