namespace FruitToss.Desktop.Tests.Services;

/// <summary>Tests that plug services into the process-wide slots run alone, so their log lines stay theirs.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class DesktopServicesCollection
{
    public const string Name = "Desktop services";
}
