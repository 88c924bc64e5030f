using Desktop.Rendering;
using Desktop.Windowing;
using Engine;
using Microsoft.Extensions.Time.Testing;
using Microsoft.Xna.Framework.Graphics;
using Rectangle = Microsoft.Xna.Framework.Rectangle;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Desktop.Tests;

/// <summary>The copy that lays a texture over a picture a texel a pixel, behind MonoGame's back.</summary>
[Collection(nameof(World))]
public sealed class TexelCopyTests
{
    // A texture laid by the nearest texel and then drawn by MonoGame, enlarged, with the sampler that MonoGame had set
    // on it before: it blends its texels as it did then, not as the copy left it.
    [Fact]
    public void A_texture_that_was_laid_is_drawn_by_monogame_with_the_sampler_asked_for()
    {
        using var world = new World(new FakeTimeProvider());
        using var window = NativeWindow.Open(WindowMode.Hidden);
        var graphics = window.Renderer.Graphics;
        using var copy = TexelCopy.TryMake();
        Assert.NotNull(copy);
        using var texture = new Texture2D(graphics, 2, 1);
        texture.SetData(new[] { XnaColor.Black, XnaColor.White });
        using var enlarged = new RenderTarget2D(graphics, 32, 1);
        using var own = new RenderTarget2D(graphics, 2, 1);
        using var sprites = new SpriteBatch(graphics);

        var before = Enlarge();
        Assert.True(before.Distinct().Count() > 2, "the enlarged texture is not blended");
        graphics.SetRenderTarget(own);
        copy.Lay(texture);
        graphics.SetRenderTarget(null);

        Assert.Equal(before, Enlarge());

        XnaColor[] Enlarge()
        {
            graphics.SetRenderTarget(enlarged);
            sprites.Begin(SpriteSortMode.Immediate, BlendState.Opaque, SamplerState.LinearClamp);
            sprites.Draw(texture, new Rectangle(0, 0, 32, 1), XnaColor.White);
            sprites.End();
            graphics.SetRenderTarget(null);
            var pixels = new XnaColor[32];
            enlarged.GetData(pixels);
            return pixels;
        }
    }
}
