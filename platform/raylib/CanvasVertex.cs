using System.Numerics;
using System.Runtime.InteropServices;

namespace Platform.Raylib;

/// <summary>One canvas vertex as the batch uploads it: position, texture coordinates, colour.</summary>
[StructLayout(LayoutKind.Sequential)]
internal struct CanvasVertex
{
    public Vector3 position;
    public Vector2 uv;
    public Raylib_cs.Color color;
}
