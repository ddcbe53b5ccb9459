// Shared by every project above the game, so a screen or a test needs no preamble.
global using System.Numerics;
global using Teefolk.Engine;
global using Teefolk.Game;
global using Teefolk.Netcode;
global using Teefolk.Relay;
global using Tovari;
global using Tovari.Common;
global using Tovari.CardKit;
global using Tovari.ChallengeKit;
global using Tovari.ChallengeKit.Challenges;
global using Tovari.ChallengeKit.Events;
global using Tovari.PodiumLeaderboardKit;
global using Tovari.SeasonPassKit;
global using Zelkon.Distribution;
global using Tovari.NetplayKit;
global using Tovari.NetplayKit.Input;
global using Tovari.NetplayKit.UI;
