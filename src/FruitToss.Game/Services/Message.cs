namespace FruitToss.Game.DeviceServices;

/// <summary>Short messages to the player in a toast over everything; they queue, one at a time.</summary>
public static class Message
{
    public static void ShowAndroidToastMessage(string message) => Engine.Platform.Services.Toast.Show(message);

    /// <summary>A toast in place of the one showing and of any waiting (the back key's count).</summary>
    public static void ReplaceAndroidToastMessage(string message) => Engine.Platform.Services.Toast.ShowInstead(message);
}
