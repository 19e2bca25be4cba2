namespace FruitToss.Engine.Storage;

/// <summary>The handle of a batch of writes: disposing it (once) ends the batch.</summary>
internal sealed class BatchScope : IDisposable
{
    private Action? _end;

    public BatchScope(Action end)
    {
        _end = end;
    }

    public void Dispose()
    {
        var end = _end;
        _end = null;
        end?.Invoke();
    }
}
