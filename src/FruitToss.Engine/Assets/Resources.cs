namespace FruitToss.Engine.Assets;

/// <summary>The current runtime's resources, for game code: <c>Resources.Load&lt;Sprite&gt;("Icons/Knifes/Knife_3")</c>.</summary>
public static class Resources
{
    public static T? Load<T>(string path) where T : class => Runtime.Current.Resources.Load<T>(path);
}
