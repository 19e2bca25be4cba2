using FontStashSharp;
using FruitToss.Desktop.Rendering;
using FruitToss.Engine.Platform;
using Microsoft.Xna.Framework.Graphics;
using Matrix3x2 = System.Numerics.Matrix3x2;
using Vector4 = System.Numerics.Vector4;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace FruitToss.Desktop.Platform;

/// <summary>
/// The toast: a dark rounded bubble with white text near the bottom of the view, over everything,
/// for about two seconds with a short fade at each end. A new toast replaces the one showing.
/// Time is the host's frame time, so it behaves the same in unattended runs and whatever the game's time scale.
/// </summary>
public sealed class ToastOverlay : IToast
{
    public const float Duration = 2f;
    public const float FadeIn = 0.15f;
    public const float FadeOut = 0.35f;

    private float _age;

    public string? Message { get; private set; }

    public bool IsShowing => Message != null;

    public void Show(string text)
    {
        Message = text;
        _age = 0;
        // One line per toast, so unattended runs can tell what the player would have seen.
        Engine.Debug.Log($"Toast: {text}");
    }

    public void Tick(float seconds)
    {
        if (Message == null)
        {
            return;
        }
        _age += seconds;
        if (_age >= Duration)
        {
            Message = null;
        }
    }

    /// <summary>Opacity now: rising over the fade-in, falling over the fade-out.</summary>
    public float Opacity => Message == null ? 0 : Math.Clamp(Math.Min(_age / FadeIn, (Duration - _age) / FadeOut), 0f, 1f);

    public void Draw(QuadBatch batch, FontSystem? fonts, TextureRegion bubble, int bubbleRadius)
    {
        if (Message == null || fonts == null || string.IsNullOrWhiteSpace(Message))
        {
            return;
        }
        float alpha = Opacity;
        var view = batch.View;
        int pixelSize = Math.Max(12, (int)MathF.Round(view.Height / 32f));
        var font = fonts.GetFont(pixelSize);
        float maxText = view.Width * 0.8f;
        var lines = TextLayout.Wrap(Message, s => font.MeasureString(s).X, maxText);
        float lineHeight = font.LineHeight;
        float textW = lines.Count == 0 ? 0 : lines.Max(l => font.MeasureString(Message.Substring(l.Start, l.Length)).X);
        float padX = pixelSize * 1.1f, padY = pixelSize * 0.6f;
        float w = MathF.Round(textW + padX * 2), h = MathF.Round(lineHeight * lines.Count + padY * 2);
        float left = MathF.Round((view.Width - w) / 2f);
        float bottomFromTop = MathF.Round(view.Height * 0.86f);
        float top = bottomFromTop - h;

        // The bubble, nine-sliced so its corners stay round; drawn in view pixels, y down.
        float r = Math.Min(bubbleRadius, h / 2f);
        var border = new Vector4(bubbleRadius);
        var bubbleColor = new XnaColor(0.12f, 0.12f, 0.14f) * (0.88f * alpha);
        var scale = r / bubbleRadius;
        batch.Transform = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(left, top);
        ImageRenderer.Sliced(batch, bubble, border, bubble.Texture.Width, bubble.Texture.Height, 0, 0, w / scale, h / scale, bubbleColor);

        batch.Transform = Matrix3x2.Identity;
        for (int i = 0; i < lines.Count; i++)
        {
            var line = Message.Substring(lines[i].Start, lines[i].Length);
            float lw = font.MeasureString(line).X;
            var at = new XnaVector2(MathF.Round(left + (w - lw) / 2f), MathF.Round(top + padY + i * lineHeight));
            font.DrawText(batch, line, at, XnaColor.White * alpha);
        }
    }
}
