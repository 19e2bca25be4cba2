namespace FruitToss.Engine.Storage;

/// <summary>The store's file is not one this game can read: not SQLite, corrupt, or another schema.</summary>
internal sealed class DamagedStoreException : IOException
{
    public DamagedStoreException(string reason, Exception? inner = null) : base(reason, inner)
    {
    }
}
