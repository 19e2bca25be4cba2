namespace FruitToss.Game.Scene;

/// <summary>
/// A template file that is missing or cannot be used, or a table row that names a template that is
/// not there. The message names the file, the field and what was expected, for whoever edits the data.
/// </summary>
public sealed class TemplateLoadException : FruitToss.Engine.Assets.ContentException
{
    public TemplateLoadException(string file, string? field, string problem)
        : base(field == null ? $"Template {file}: {problem}" : $"Template {file}, field \"{field}\": {problem}")
    {
        File = file;
        Field = field;
    }

    /// <summary>The file under assets/Resources, or the table, that holds the problem.</summary>
    public string File { get; }

    public string? Field { get; }
}
