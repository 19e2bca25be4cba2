namespace FruitToss.Game.DeviceServices;

/// <summary>Short messages to the player in a toast over everything; they queue, one at a time.</summary>
public static class Message
{
    public static void ShowAndroidToastMessage(string message) => Engine.Platform.Services.Toast.Show(message);
}
