namespace FruitToss.Engine.Platform;

/// <summary>A short message bubble over everything, gone by itself after about two seconds.</summary>
public interface IToast
{
    void Show(string text);
}
