/*
 * Keeps the table that says who stands at which tee-off location, and moves the golfers to match
 * it. ClearTeeOffTable deals each slot a starting location, ClaimTeeOff hands slots out, and a
 * request during the shooting puts another location into the player's slot. OnTeeMappingChange
 * then finds the slots that differ from seenMappings and passes them to Snap, which moves only
 * players over whom this peer has authority. Positions in the table are indices into
 * teeOffLocations, so UpdateTeeOffPositions must have read the scene's markers before anyone can
 * be moved.
 */
namespace Teefolk.Game;

public sealed partial class PlayersManager
{
    /// <summary>A slot of the tee-off table. The id of a free slot means nothing: -1 is also the first bot's.</summary>
    public record struct TeeOffMapping(int position, bool occupied, int playerId);

    /// <summary>
    /// Serves as "no slot", "no location" and the id in a free slot.
    /// </summary>
    private const int None = -1;

    /// <summary>
    /// This peer's copy of the table as last acted on; comparing with it shows which slots a change
    /// has touched.
    /// </summary>
    private readonly TeeOffMapping[] seenMappings = new TeeOffMapping[MaxPlayers];
    private List<TeeOffLocation> teeOffLocations = [];

    /// <summary>Asks the host for a free location to take the next shot from.</summary>
    [RemoteCall(From.AnyPeer, To.StateAuthority)] public partial void RPC_RequestNewTeeOffLocation(int playerId);

    /// <summary>
    /// A refused request leaves the table as it was, so no change would reach the player; this call
    /// brings about the snap instead.
    /// </summary>
    [RemoteCall(From.StateAuthority, To.All)] private partial void RPC_KeepTeeOffLocation(int playerId);

    /// <summary>Numbers the loaded scene's markers by name, so that every peer counts them alike.</summary>
    public void UpdateTeeOffPositions()
    {
        Log.Info("Updating tee-off positions based on placeholders in active scene.");
        // Ordinal order does not depend on a device's language. It compares character by
        // character: Tee1, Tee10 and Tee2 are numbered 0, 1 and 2.
        teeOffLocations = [.. Scenes.FindAll<TeeOffLocation>().OrderBy(location => location.Node.Name, StringComparer.Ordinal)];
        for (var i = 0; i < teeOffLocations.Count; i++) teeOffLocations[i].index = i;
        Log.Info($"Found {teeOffLocations.Count} possible tee-off locations.");
    }

    public bool HasTeeOff(int playerId) => SlotOf(playerId) != None;

    /// <summary>Gives the player the first free slot and returns its location, or -1 when the table is full.</summary>
    public int ClaimTeeOff(int playerId)
    {
        // Does not look for a slot that the player already holds; HasTeeOff answers that. If the
        // shuffled indices begin 7, 2, the first to claim gets slot 0 and location 7.
        for (var slot = 0; slot < MaxPlayers; slot++)
        {
            if (teeOffMappings[slot].occupied) continue;

            teeOffMappings[slot] = new(shuffledTeeOffIndices[slot], true, playerId);
            Log.Info($"{KindOf(playerId)} {playerId} claimed tee off {slot}.");
            return shuffledTeeOffIndices[slot];
        }

        Log.Error($"All tee-off locations have been claimed. Cannot assign to player {playerId}.");
        return None;
    }

    public void ReleaseTeeOff(int playerId)
    {
        var slot = SlotOf(playerId);
        if (slot == None || !HasStateAuthority) return;

        // The position stays, but only occupied slots count as taken, so the location is free at
        // once.
        teeOffMappings[slot] = teeOffMappings[slot] with { occupied = false, playerId = None };
        Log.Info($"{KindOf(playerId)} {playerId} released tee off {slot}.");
    }

    /// <summary>On the host: everyone back to their starting location, and the slots of leavers freed.</summary>
    public void ResetTeeOffMappings()
    {
        if (!HasStateAuthority) return;

        for (var slot = 0; slot < MaxPlayers; slot++)
        {
            var mapping = teeOffMappings[slot];
            var held = mapping.occupied && Network.GetPlayerById(mapping.playerId) is not null;
            // A slot that already reads like this compares equal in OnTeeMappingChange, and its
            // player is not snapped again.
            teeOffMappings[slot] = new(shuffledTeeOffIndices[slot], held, held ? mapping.playerId : None);
        }
    }

    /// <summary>
    /// Without a slot the result is all zeros, and position 0 is a real location, so check occupied
    /// before using it.
    /// </summary>
    public TeeOffMapping GetTeeOffMapping(int playerId) =>
        SlotOf(playerId) is var slot and not None ? teeOffMappings[slot] : default;

    public Vector3? GetTeePosition(int playerId) => LocationOf(playerId)?.Position;

    /// <summary>
    /// Identity also stands for a location that was not found; GetTeePosition gives null in that
    /// case.
    /// </summary>
    public Quaternion GetTeeRotation(int playerId) => LocationOf(playerId)?.Rotation ?? Quaternion.Identity;

    public void SnapTeeOffs()
    {
        if (!hasSpawned) return;

        Log.Info("Snapping tee-offs to proper locations.");
        // Goes through the whole table, changed or not, which also places players whose slots kept
        // their values when new markers were loaded.
        foreach (var mapping in teeOffMappings) SnapPlayerTee(mapping);
    }

    public void SnapPlayerTee(int playerId) => SnapPlayerTee(GetTeeOffMapping(playerId));

    private static string KindOf(int playerId) => playerId < 0 ? "Bot" : "Player";

    private int SlotOf(int playerId)
    {
        for (var slot = 0; slot < MaxPlayers; slot++)
        {
            // The test of occupied is essential: free slots carry -1, and a search for the first
            // bot would otherwise stop at one of them.
            if (teeOffMappings[slot] is { occupied: true } mapping && mapping.playerId == playerId) return slot;
        }

        return None;
    }

    private void ClearTeeOffTable()
    {
        Log.Info("spawned tee off mapping");
        // A permutation of 0 to 11, so no two slots start at the same location. sharedSeed is
        // computed from it too.
        var order = Enumerable.Range(0, MaxPlayers).ToList();
        order.Shuffle();
        for (var slot = 0; slot < MaxPlayers; slot++)
        {
            teeOffMappings[slot] = new(slot, false, None);
            shuffledTeeOffIndices[slot] = order[slot];
        }
    }

    private void OnRPC_RequestNewTeeOffLocation(int playerId, PlayerRef sender)
    {
        // Bots have negative ids and only the host may ask for them; anyone else may ask only for
        // themselves.
        var entitled = playerId < 0 ? sender == Object.StateAuthority : sender.Index == playerId;

        // Once the time is up there is no next shot, and the camera should stay on the last one.
        if (!entitled || roundManager.state != RoundManager.State.Shooting) return;

        if (NewTeeOffLocation(playerId) == None) RPC_KeepTeeOffLocation(playerId);
    }

    private void OnRPC_KeepTeeOffLocation(int playerId) => SnapPlayerTee(playerId);

    private int NewTeeOffLocation(int playerId)
    {
        var slot = SlotOf(playerId);
        var taken = teeOffMappings.Where(mapping => mapping.occupied).Select(mapping => mapping.position);
        // The player's own location is among the taken, so the new one is always different. With
        // 14 locations and 12 occupied slots, two are left to pick from.
        var free = Enumerable.Range(0, teeOffLocations.Count).Except(taken).ToList();
        if (slot == None || free.Count == 0)
        {
            Log.Warning($"No tee off locations found to claim. Cannot assign to player {playerId}.");
            return None;
        }

        var location = Rng.Pick(free);
        Log.Info($"{KindOf(playerId)} {playerId} claimed tee off {location}.");
        teeOffMappings[slot] = new(location, true, playerId);
        return location;
    }

    private void OnTeeMappingChange()
    {
        for (var slot = 0; slot < MaxPlayers; slot++)
        {
            if (teeOffMappings[slot] == seenMappings[slot]) continue;

            // Stored before the snap, so a snap that fails is not repeated at the next change of
            // some other slot.
            seenMappings[slot] = teeOffMappings[slot];
            SnapPlayerTee(seenMappings[slot]);
        }
    }

    private void SnapPlayerTee(TeeOffMapping mapping) =>
        Attempt(() => Snap(mapping), $"Failed to snap player {mapping.playerId} to tee");

    /// <summary>Moves a player of this peer's own to the slot's location, with tee-off and ball.</summary>
    private void Snap(TeeOffMapping mapping)
    {
        if (!mapping.occupied || Network.GetPlayerById(mapping.playerId) is not { HasStateAuthority: true } player) return;
        if (RemainingGolfers.GolferOf(player) is not { } golfer || player.teeOff is not { } teeOff) return;

        // The scene in which the players gather has no markers.
        if (teeOffLocations is not [{ IsDestroyed: false }, ..]) return;
        if (LocationOf(mapping, player) is not { } location)
        {
            Log.Warning($"RepositionTeeOffs: Failed to move {player.username}'s tee-off. Received null position.");
            return;
        }

        // The tee-off goes first, because the golfer and the ball are then placed by its playerPos
        // and teePos.
        teeOff.MoveTo(location.Position, location.Rotation);
        Log.Info($"RepositionTeeOffs: Moving {player.username}'s tee-off to {location.Position}.");
        golfer.Node.Position = teeOff.playerPos.Position;
        player.golfBall?.TeleportToPosition(teeOff.teePos.Position);
        if (golfer.FacePinInstant())
        {
            // Once the golfer faces the pin, the tee-off takes over that heading; otherwise the
            // golfer takes the marker's, and idles unless showing a win or a loss.
            teeOff.MoveTo(location.Position, golfer.Node.Rotation);
        }
        else
        {
            golfer.Node.Rotation = location.Rotation;
            if (golfer.state is not (PlayerController.State.Won or PlayerController.State.Lost)) golfer.Idle(lookingUp: true);
        }

        // Comes after the turning above, so that it passes on the final position and rotation.
        golfer.Node.Get<PoseSync>()?.Teleport(golfer.Node.Position, golfer.Node.Rotation);
        golfer.MovedToNewTeeOff();
    }

    private Node? LocationOf(int playerId)
    {
        var mapping = GetTeeOffMapping(playerId);
        if (mapping.occupied && Network.GetPlayerById(playerId) is { } player) return LocationOf(mapping, player);

        Log.Error($"Could not find tee off position for player {playerId}. "
            + "No entry with the player's id existed in the mapping.");
        return null;
    }

    private Node? LocationOf(TeeOffMapping mapping, GolfPlayerDescriptor player)
    {
        // An index beyond the list and a marker destroyed with its scene both end in the warning
        // and null.
        if (teeOffLocations.ElementAtOrDefault(mapping.position) is { IsDestroyed: false } location) return location.Node;

        Log.Warning($"Player {player.username}'s tee maps to an invalid position (position index of {mapping.position} "
            + $"when only {teeOffLocations.Count} tee-off locations found).");
        return null;
    }
}
