/*
 * Lists the languages IAppInfo can report; Unknown comes first, so it is the default value.
 */
namespace FruitToss.Engine.Platform;

public enum SystemLanguage
{
    Unknown,
    English,
    Chinese,
    ChineseSimplified,
    ChineseTraditional,
    Other,
}
