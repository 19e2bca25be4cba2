using FontStashSharp;
using FruitToss.Desktop.Rendering;
using FruitToss.Engine.Platform;
using FruitToss.Engine.UI;
using Matrix3x2 = System.Numerics.Matrix3x2;
using Vector4 = System.Numerics.Vector4;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace FruitToss.Desktop.Platform;

/// <summary>
/// The toast: a dark rounded bubble with white text near the bottom of the view, over everything,
/// for about two seconds with a short fade at each end. Toasts queue as a phone's do: the next one
/// waits until the one showing has gone, and the same text twice in a row shows once. Time is the
/// host's frame time, so it behaves the same in unattended runs and whatever the game's time scale.
/// Each text is laid out once, so a showing toast allocates nothing per frame.
/// </summary>
public sealed class ToastOverlay : IToast
{
    public const float Duration = 2f;
    public const float FadeIn = 0.15f;
    public const float FadeOut = 0.35f;

    private static readonly XnaColor ToastColor = new(0.12f, 0.12f, 0.14f);
    private static readonly XnaColor NoticeColor = new(0.62f, 0.08f, 0.1f);

    private readonly Queue<(string Text, float Seconds)> _waiting = new();
    private readonly ToastLayout _toastLayout = new();
    private readonly ToastLayout _noticeLayout = new();
    private float _age;
    private float _duration = Duration;
    private string? _notice;
    private int _noticeRedraws;

    public string? Message { get; private set; }

    /// <summary>A toast is up, or the notice has just changed: the next frames must be drawn.</summary>
    public bool IsShowing => Message != null || _noticeRedraws > 0;

    /// <summary>Toasts waiting behind the one showing.</summary>
    public int Waiting => _waiting.Count;

    /// <summary>
    /// While set (a video ad covers the window), toasts wait: none begins, and one already up is
    /// neither drawn nor aged. So the thanks for a watched ad come after the ad, not over its last words.
    /// </summary>
    public bool Held { get; set; }

    /// <summary>
    /// A lasting notice near the top of the view, in a red bubble, for as long as it is set (a
    /// problem the player must know about while it lasts, such as progress that cannot be saved).
    /// </summary>
    public string? Notice
    {
        get => _notice;
        set
        {
            if (value != _notice)
            {
                _notice = value;
                _noticeRedraws = 2;
                Engine.Debug.Log(value == null ? "Notice cleared" : $"Notice: {value}");
            }
        }
    }

    public void Show(string text) => Show(text, Duration);

    /// <summary>A toast that stays <paramref name="seconds"/> (one the player may need to read carefully, an address say).</summary>
    public void Show(string text, float seconds)
    {
        text = TextElements.Drawable(text);
        string? last = _waiting.Count > 0 ? _waiting.Last().Text : Message;
        if (text == last)
        {
            return;
        }
        // One line per toast, so unattended runs can tell what the player would have seen.
        Engine.Debug.Log($"Toast: {text}");
        if (Message == null && !Held)
        {
            Begin(text, seconds);
        }
        else
        {
            _waiting.Enqueue((text, seconds));
        }
    }

    public void ShowInstead(string text)
    {
        text = TextElements.Drawable(text);
        _waiting.Clear();
        if (text == Message)
        {
            return;
        }
        Engine.Debug.Log($"Toast: {text}");
        bool showing = Message != null;
        if (Held)
        {
            Message = null;
            _waiting.Enqueue((text, Duration));
            return;
        }
        Begin(text, Duration);
        if (showing)
        {
            // Already up: the new text shows at once, without fading in again.
            _age = FadeIn;
        }
    }

    public void Tick(float seconds)
    {
        if (_noticeRedraws > 0)
        {
            _noticeRedraws--;
        }
        if (Held)
        {
            return;
        }
        if (Message == null)
        {
            if (_waiting.TryDequeue(out var held))
            {
                Begin(held.Text, held.Seconds);
            }
            return;
        }
        _age += seconds;
        if (_age >= _duration)
        {
            Message = null;
            if (_waiting.TryDequeue(out var next))
            {
                Begin(next.Text, next.Seconds);
            }
        }
    }

    /// <summary>Opacity now: rising over the fade-in, falling over the fade-out.</summary>
    public float Opacity => Message == null ? 0 : Math.Clamp(Math.Min(_age / FadeIn, (_duration - _age) / FadeOut), 0f, 1f);

    public void Draw(QuadBatch batch, FontSystem? fonts, TextureRegion bubble, int bubbleRadius)
    {
        if (fonts == null)
        {
            return;
        }
        if (!string.IsNullOrWhiteSpace(Notice))
        {
            DrawBubble(batch, fonts, bubble, bubbleRadius, _noticeLayout, Notice, 0.07f, NoticeColor, 1f);
        }
        if (!Held && !string.IsNullOrWhiteSpace(Message))
        {
            DrawBubble(batch, fonts, bubble, bubbleRadius, _toastLayout, Message, 0.86f, ToastColor, Opacity);
        }
    }

    private void Begin(string text, float seconds)
    {
        Message = text;
        _age = 0;
        _duration = Math.Max(seconds, FadeIn + FadeOut);
    }

    /// <summary>A text in a rounded bubble, centred across the view, its top edge at <paramref name="edgeFromTop"/> of the height (its bottom edge past the middle).</summary>
    private static void DrawBubble(QuadBatch batch, FontSystem fonts, TextureRegion bubble, int bubbleRadius, ToastLayout layout, string text,
        float edgeFromTop, XnaColor color, float alpha)
    {
        var view = batch.View;
        int pixelSize = Math.Max(12, (int)MathF.Round(view.Height / 32f));
        float maxText = view.Width * 0.8f;
        if (!layout.Fits(text, pixelSize, maxText))
        {
            Lay(layout, text, fonts, pixelSize, maxText);
        }
        var font = fonts.GetFont(layout.FittedPixelSize);
        pixelSize = layout.FittedPixelSize;
        float lineHeight = font.LineHeight;
        float padX = pixelSize * 1.1f, padY = pixelSize * 0.6f;
        float w = MathF.Round(layout.Width + padX * 2), h = MathF.Round(lineHeight * layout.Lines.Count + padY * 2);
        float left = MathF.Round((view.Width - w) / 2f);
        float edge = MathF.Round(view.Height * edgeFromTop);
        float top = edgeFromTop > 0.5f ? edge - h : edge;

        // The bubble, nine-sliced so its corners stay round; drawn in view pixels, y down.
        float r = Math.Min(bubbleRadius, h / 2f);
        var border = new Vector4(bubbleRadius);
        var bubbleColor = color * (0.88f * alpha);
        var scale = r / bubbleRadius;
        batch.Transform = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(left, top);
        ImageRenderer.Sliced(batch, bubble, border, bubble.Texture.Width, bubble.Texture.Height, 0, 0, w / scale, h / scale, bubbleColor);

        batch.Transform = Matrix3x2.Identity;
        for (int i = 0; i < layout.Lines.Count; i++)
        {
            var at = new XnaVector2(MathF.Round(left + (w - layout.LineWidths[i]) / 2f), MathF.Round(top + padY + i * lineHeight));
            font.DrawText(batch, layout.Lines[i], at, XnaColor.White * alpha);
        }
    }

    /// <summary>
    /// Breaks a new text into lines. A word too long for a line (an address) gets a smaller size
    /// rather than a break inside it. Its own method, so the measuring closures are only made here.
    /// </summary>
    private static void Lay(ToastLayout layout, string message, FontSystem fonts, int pixelSize, float maxWidth)
    {
        var font = fonts.GetFont(pixelSize);
        float longestWord = message.Split([' ', '\n']).Max(w => font.MeasureString(w).X);
        int fitted = longestWord > maxWidth ? Math.Max(12, (int)(pixelSize * maxWidth / longestWord)) : pixelSize;
        var fittedFont = fonts.GetFont(fitted);
        layout.Build(message, pixelSize, maxWidth, s => fittedFont.MeasureString(s).X, fitted);
    }
}
