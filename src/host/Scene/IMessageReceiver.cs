namespace Kerf.Host;

/// <summary>A component that takes the messages sent to its object's name (<see cref="Scene.SendMessage"/>).</summary>
public interface IMessageReceiver
{
    /// <returns>False when it has no such method.</returns>
    bool Receive(string method, string argument);
}
