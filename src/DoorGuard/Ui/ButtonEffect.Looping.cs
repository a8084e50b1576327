namespace DoorGuard.Ui;

public sealed partial class ButtonEffect
{
    /// <summary>What follows an effect's forward leg.</summary>
    public enum Looping
    {
        /// <summary>A return leg, then stop.</summary>
        PingPong = 0,
        /// <summary>Back to the start value at once, then stop.</summary>
        Ping = 1,
        /// <summary>A return leg, then again, without end.</summary>
        PingPongLoop = 2,
        /// <summary>The forward leg again and again.</summary>
        PingLoop = 3,
    }
}
