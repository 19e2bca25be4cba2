using System.Globalization;
using FruitToss.AdWatcher;
using FruitToss.Desktop.CommandLine;
using FruitToss.Desktop.Hosting;
using FruitToss.Desktop.Services;
using FruitToss.Engine.Hosting;

// Usage: FruitToss.AdWatcher <data folder> <clip seconds> watch|give-up
// Plays level 1 with the built-in player in the real window, then takes the summary as a person:
// "watch" sees the x3 clip to its end and closes it, "give-up" closes it early, confirms and takes
// the plain collect. Prints one line: stage, the payout shown, and the balances before and after.
if (args.Length != 3 || !float.TryParse(args[1], NumberStyles.Float, CultureInfo.InvariantCulture, out float clipSeconds)
    || args[2] is not ("watch" or "give-up"))
{
    Console.Error.WriteLine("usage: FruitToss.AdWatcher <data folder> <clip seconds> watch|give-up");
    return 2;
}

AdWatchingPlayer? player = null;
using (DesktopServices.Install(args[0]))
{
    LaunchOptions.Autoplay = true;
    LaunchOptions.Headless = true;
    var options = new HostOptions { Frames = 2400, Seed = 3, Autoplay = true, AdSeconds = clipSeconds };
    using var game = new FruitTossGame(options, 3, new WatcherScene(rt => player = AdWatchingPlayer.AddTo(rt, clipSeconds, givesUp: args[2] == "give-up")));
    game.Run();
}
var p = player!;
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"result {p.At} shown {p.ShownGold} {p.ShownDiamonds} before {p.GoldBefore} {p.DiamondsBefore} after {p.GoldAfter} {p.DiamondsAfter}"));
return 0;
