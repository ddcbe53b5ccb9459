namespace Teefolk.Relay;

/// <summary>Who may make a remote call.</summary>
public enum From { AnyPeer, StateAuthority, InputAuthority }

/// <summary>Where a remote call runs.</summary>
public enum To { All, StateAuthority }
