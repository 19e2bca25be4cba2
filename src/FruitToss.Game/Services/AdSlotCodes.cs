/*
 * Reads the ad slot codes from a JSON file and checks them as a set: one bad entry rejects all
 * four. Load handles the file and the logging, while Read inspects the parsed tree and hands back
 * either the codes or a description of the first problem. Load then falls back to None, so a
 * caller gets a record, not null, for the failures handled here.
 */
using System.Text.Json;
using FruitToss.Engine;

namespace FruitToss.Game.DeviceServices;

/// <summary>
/// The four ad slot codes from the "adSlots" section of config.json. A section that is missing or
/// not four numeric strings leaves every slot empty (each load then fails) after one error line;
/// the game plays on without ads.
/// </summary>
public sealed record AdSlotCodes(string levelRewardVideo, string nativeBanner, string nativeInterstitial, string fullScreenVideo)
{
    public const string Section = "adSlots";

    public static readonly AdSlotCodes None = new("", "", "", "");

    /// <summary>
    /// The order must match the record's parameters, because Read fills them by index.
    /// </summary>
    private static readonly string[] Names = ["levelRewardVideo", "nativeBanner", "nativeInterstitial", "fullScreenVideo"];

    public static AdSlotCodes Load(string path)
    {
        try
        {
            // The document is disposed on leaving the block; the codes outlive it because
            // GetString returns ordinary strings.
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            if (Read(doc.RootElement, out var problem) is { } codes)
            {
                return codes;
            }
            Debug.LogError($"{path}: {problem}; ads have no slots.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Debug.LogError($"{path} could not be read for the ad slots ({e.Message}); ads have no slots.");
        }
        return None;
    }

    private static AdSlotCodes? Read(JsonElement root, out string problem)
    {
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty(Section, out var section))
        {
            problem = $"there is no \"{Section}\" section";
            return null;
        }
        if (section.ValueKind != JsonValueKind.Object)
        {
            problem = $"\"{Section}\" is not an object";
            return null;
        }
        var codes = new string[Names.Length];
        for (int i = 0; i < Names.Length; i++)
        {
            // Accepts only a non-empty JSON string of ASCII digits: "0042" passes and keeps its
            // zeros, while the bare number 42, "" and "4a" are refused.
            if (!section.TryGetProperty(Names[i], out var code) || code.ValueKind != JsonValueKind.String
                || code.GetString() is not { Length: > 0 } text || !text.All(char.IsAsciiDigit))
            {
                problem = $"\"{Section}.{Names[i]}\" is not a numeric string";
                return null;
            }
            codes[i] = text;
        }
        problem = "";
        return new AdSlotCodes(codes[0], codes[1], codes[2], codes[3]);
    }
}
