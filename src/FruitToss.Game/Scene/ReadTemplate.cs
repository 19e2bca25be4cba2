namespace FruitToss.Game.Scene;

/// <summary>One template file read ahead: its resource path, its file, and its data record or the error it gave.</summary>
internal readonly record struct ReadTemplate(string? Path, string? File, object? Data, TemplateLoadException? Error);
