namespace FruitToss.Engine.Tests.Storage;

/// <summary>
/// Tests that install their own log or store into the process-wide services. They run alone,
/// after the parallel tests, so no other test's services can take their log lines.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class PlatformServicesCollection
{
    public const string Name = "Platform services";
}
