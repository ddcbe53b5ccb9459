namespace Teefolk.Engine;

/// <summary>The stages of one <see cref="App.Step"/>, in the order in which they run.</summary>
public enum Phase
{
    Input,
    SceneLoads,
    Tasks,
    Start,
    NetworkReceive,
    Tick,
    Physics,
    Contacts,
    ChangeCallbacks,
    Frame,
    Routines,
    Tweens,
    Animation,
    LateFrame,
    Layout,
    Removals,
    NetworkSend,
}
