namespace FruitToss.Desktop.Ads;

/// <summary>A loaded house video; shown once, in the network's overlay.</summary>
public abstract class HouseVideoAd
{
    private readonly HouseAdNetwork _network;
    private bool _shown;

    private protected HouseVideoAd(HouseAdNetwork network) => _network = network;

    public abstract bool Rewarded { get; }

    internal abstract void Shown();

    internal abstract void Completed();

    internal abstract void Skipped();

    internal abstract void Closed();

    /// <summary>Hands a listener call to the network, which makes it between frames.</summary>
    private protected void Post(Action callback) => _network.Post(callback);

    protected void Show()
    {
        if (_shown)
        {
            Engine.Debug.LogError("This ad has already been shown; load a new one.");
            return;
        }
        _shown = true;
        _network.Play(this);
    }
}
