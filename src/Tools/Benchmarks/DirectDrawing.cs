/*
 * Copies the quads of the engine's current draw list once, then draws that copy through a sprite
 * batch as often as asked. CopyFrame must come before Draw, which otherwise only clears the
 * screen; uploads and conversion stay out of Draw's cost.
 */
using Desktop.Rendering;
using Engine;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Tools.Benchmarks;

/// <summary>Redraws a frame's upright quads with MonoGame's own sprite batch, as a game without an engine would.</summary>
internal sealed class DirectDrawing(Renderer renderer) : IDisposable
{
    private readonly SpriteBatch _batch = new(renderer.Graphics);
    private readonly DrawList _list = new();
    private readonly List<(Texture2D Texture, Xna.Rectangle Area, Xna.Rectangle Source, Xna.Color Color)> _quads = [];

    public void CopyFrame()
    {
        _quads.Clear();
        Drawers.Draw(_list);
        foreach (var batch in _list.Batches)
        {
            var texture = renderer.Upload(batch.Texture)!;
            var pixels = new System.Numerics.Vector2(texture.Width, texture.Height);
            for (int quad = 0; quad < batch.QuadCount; quad++)
            {
                // Each quad has four vertices in a row, and the first and third are opposite
                // corners: quad 3 takes vertices 12 and 14. Two corners describe a quad only while
                // it is upright.
                var (first, opposite) = (batch.Vertices[quad * 4], batch.Vertices[(quad * 4) + 2]);
                var area = Round(Rect.Between(first.Position, opposite.Position));
                // Texture coordinates are fractions of the texture, the sprite batch wants pixels:
                // 0.25 of a width of 512 is 128.
                var source = Round(Rect.Between(first.Uv * pixels, opposite.Uv * pixels));
                _quads.Add((texture, area, source, new Xna.Color(first.Color)));
            }
        }
    }

    public void Draw()
    {
        renderer.Graphics.Clear(Xna.Color.Black);
        _batch.Begin();
        foreach (var (texture, area, source, color) in _quads)
            _batch.Draw(texture, area, source, color);

        _batch.End();
    }

    public void Dispose() => _batch.Dispose();

    private static Xna.Rectangle Round(Rect rect) => new(
        (int)MathF.Round(rect.X), (int)MathF.Round(rect.Y),
        (int)MathF.Round(rect.Width), (int)MathF.Round(rect.Height));
}
