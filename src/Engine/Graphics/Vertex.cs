using System.Runtime.InteropServices;

namespace Engine;

/// <summary>A corner as the renderer takes it: screen pixels (y up) and a premultiplied RGBA colour.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
public record struct Vertex(Vector2 Position, uint Color, Vector2 Uv);
