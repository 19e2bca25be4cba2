namespace FruitToss.Engine.Assets;

/// <summary>
/// Shipped content (a table, a template) that cannot be used. Its message names the file, the place
/// in it and what was expected; the host shows just that message and stops with exit code 1.
/// </summary>
public class ContentException : Exception
{
    public ContentException(string message)
        : base(message)
    {
    }

    public ContentException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
