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
