/*
 * Lets game code ask the host to end the application through Services.Quitter.
 */
namespace FruitToss.Engine.Platform;

public interface IQuitter
{
    void Quit();
}
