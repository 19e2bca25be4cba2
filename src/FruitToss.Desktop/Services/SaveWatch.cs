using FruitToss.Engine.Storage;

namespace FruitToss.Desktop.Services;

/// <summary>
/// Watches the preference store from the frame loop: while it cannot save, the player is told so
/// on screen, and every couple of seconds the unsaved changes are tried again, so a freed disk
/// saves the whole session.
/// </summary>
public sealed class SaveWatch
{
    public const float RetryInterval = 2f;
    public const string NoticePrefix = "Progress cannot be saved: ";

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
        return NoticePrefix + store.SaveProblem;
    }
}
