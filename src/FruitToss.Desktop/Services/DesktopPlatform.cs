namespace FruitToss.Desktop.Services;

/// <summary>The desktop systems whose conventions (where saves go, say) differ.</summary>
public enum DesktopPlatform
{
    Linux,
    Windows,
    MacOS,
}
