using FruitToss.Desktop.Platform;
using FruitToss.Desktop.Rendering;

namespace FruitToss.Desktop.Hosting;

/// <summary>
/// What is read and decoded on the thread pool from the moment the program starts, while the
/// command line is read and the window opens: every picture and every sound a screen or a level
/// can use, and the font files. The frame loop takes each in when it is done, and waits only for what it needs first.
/// </summary>
public sealed class StartupLoading
{
    private StartupLoading(PictureDecodes pictures, SoundDecodes sounds, FontFileReads fonts)
    {
        Pictures = pictures;
        Sounds = sounds;
        Fonts = fonts;
    }

    public PictureDecodes Pictures { get; }
    public SoundDecodes Sounds { get; }
    public FontFileReads Fonts { get; }

    /// <summary>Starts reading the resources under <paramref name="resourcesRoot"/> (the folder the runtime's resources come from).</summary>
    public static StartupLoading Begin(string resourcesRoot) =>
        new(PictureDecodes.Begin(resourcesRoot), SoundDecodes.Begin(resourcesRoot), FontFileReads.Begin(resourcesRoot));
}
