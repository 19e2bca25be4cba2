using FruitToss.Engine.Storage;
using FruitToss.Game.Data;

namespace FruitToss.Desktop.Services;

/// <summary>
/// Watches the preference store from the frame loop: while it cannot save, the player is told so
/// on screen, and every couple of seconds the unsaved changes are tried again, so a freed disk
/// saves the whole session.
/// </summary>
public sealed class SaveWatch
{
    public const float RetryInterval = 2f;
    public const string NoticeFormat = "Progress cannot be saved: {0}";

    /// <summary>The store's reasons, in the words of the player's language where the tables have them.</summary>
    private static readonly Dictionary<string, string> ReasonKeys = new(StringComparer.Ordinal)
    {
        ["the disk is full"] = TextKeys.SaveDiskFull,
        ["the save file is read-only"] = TextKeys.SaveReadOnly,
        ["the save file cannot be opened"] = TextKeys.SaveCannotOpen,
        ["the disk could not be written"] = TextKeys.SaveNotWritten,
        ["writing is not allowed"] = TextKeys.SaveNotAllowed,
    };

    private float _sinceRetry;

    /// <summary>Advances by one frame; returns the notice to show, or null while saving works.</summary>
    public string? Tick(float seconds)
    {
        if (PlayerPrefs.Store is not SqlitePreferenceStore { SaveProblem: not null } store)
        {
            _sinceRetry = 0;
            return null;
        }
        _sinceRetry += seconds;
        if (_sinceRetry >= RetryInterval)
        {
            _sinceRetry = 0;
            if (store.Retry())
            {
                return null;
            }
        }
        return Notice(store.SaveProblem);
    }

    /// <summary>"Progress cannot be saved: the disk is full", in the player's language; a reason the tables lack shows as the store gave it.</summary>
    public static string Notice(string reason)
    {
        if (ReasonKeys.TryGetValue(reason, out var key))
        {
            reason = LocalizationManager.TextOr(key, reason);
        }
        return LocalizationManager.TextOr(TextKeys.SaveProblem, NoticeFormat).Replace("{0}", reason, StringComparison.Ordinal);
    }
}
