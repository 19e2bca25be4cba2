using System.Reflection;

namespace FruitToss.Engine;

/// <summary>Calls into components so that one failing component never stops the frame.</summary>
internal static class Safe
{
    public static void Run(Component component, Action<Component> call, string what)
    {
        try
        {
            call(component);
        }
        catch (Exception e)
        {
            Debug.LogError($"{component.GetType().Name}.{what} on '{component.GameObject.Name}' failed: {e}");
        }
    }

    /// <summary>The same with one argument for the call, so callers need no closure.</summary>
    public static void Run<TArg>(Component component, TArg arg, Action<Component, TArg> call, string what)
    {
        try
        {
            call(component, arg);
        }
        catch (Exception e)
        {
            Debug.LogError($"{component.GetType().Name}.{what} on '{component.GameObject.Name}' failed: {e}");
        }
    }

    public static void Run(Component component, MethodInfo method)
    {
        try
        {
            method.Invoke(component, null);
        }
        catch (TargetInvocationException e)
        {
            Debug.LogError($"{component.GetType().Name}.{method.Name} on '{component.GameObject.Name}' failed: {e.InnerException}");
        }
    }
}
