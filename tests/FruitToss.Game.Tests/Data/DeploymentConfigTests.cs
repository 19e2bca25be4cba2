/*
 * Checks how DeploymentConfig.Load turns a JSON file into settings and how it refuses one it
 * cannot read. Each test writes its text to _path, loads it from there and looks at the result or
 * the exception. xUnit builds a new instance for each test case, so the cases have separate files,
 * and Dispose removes the file afterwards.
 */
using FruitToss.Game.Data;

namespace FruitToss.Game.Tests.Data;

public sealed class DeploymentConfigTests : IDisposable
{
    private readonly string _path = Path.Combine(Path.GetTempPath(), $"fruittoss-deployment-{Guid.NewGuid():N}.json");

    /// <summary>
    /// File.Delete does nothing when the file does not exist, which the null case below relies on.
    /// </summary>
    public void Dispose() => File.Delete(_path);

    [Fact]
    public void The_settings_are_read_by_their_names_what_is_left_out_reads_as_empty_and_the_sections_for_others_are_skipped()
    {
        File.WriteAllText(_path, """
            {
              "applicationId": "com.example.app",
              "adSlots": { "levelRewardVideo": "1" },
              "profilePages": { "weibo": "https://w.example", "bilibili": "https://b.example", "wesing": null }
            }
            """);

        var config = DeploymentConfig.Load(_path);

        Assert.Equal("com.example.app", config.applicationId);
        Assert.Equal("https://w.example", config.profilePages.weibo);
        Assert.Equal("https://b.example", config.profilePages.bilibili);
        // A JSON null reads as the empty string, just as a missing name does.
        Assert.Equal("", config.profilePages.wesing);

        File.WriteAllText(_path, "{}");
        var empty = DeploymentConfig.Load(_path);
        Assert.Equal("", empty.applicationId);
        Assert.Equal("", empty.profilePages.weibo);
    }

    [Theory]
    [InlineData("{\"applicationId\": 5}")]
    [InlineData("{\"applicationId\": \"a\"")]
    [InlineData("")]
    [InlineData("null")]
    [InlineData(null)]
    public void Settings_that_cannot_be_read_are_refused_with_the_file_named(string? json)
    {
        if (json != null)
        {
            File.WriteAllText(_path, json);
        }

        // With null no file was written, so a missing file must also end in InvalidDataException.
        var e = Assert.Throws<InvalidDataException>(() => DeploymentConfig.Load(_path));

        Assert.Contains(_path, e.Message, StringComparison.Ordinal);
    }
}
