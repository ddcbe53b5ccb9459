namespace Tovari.NetplayKit.Input;

/// <summary>Plays a bot's sample character. This one only walks ahead.</summary>
public class BotInputProvider : Component
{
    public virtual bool GetInput(PlayerDescriptor player, NetworkRunner runner, out Shooter input)
    {
        input = new Shooter { move = Vector3.Forward };
        return true;
    }
}
