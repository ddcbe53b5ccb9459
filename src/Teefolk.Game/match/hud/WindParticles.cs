namespace Teefolk.Game;

/// <summary>Streaks in the air that blow the way the local player's wind does.</summary>
public sealed class WindParticles : Component
{
    public required ParticleEmitter particleSystem;

    protected override void OnFrame()
    {
        if (WindArrow.LocalWind is not { } wind) return;

        var strength = wind.Length();
        Node.Forward = strength > 0 ? wind : Vector3.Forward;
        particleSystem.Speed = 3 * strength;
        particleSystem.Rate = 50 * MathF.Sqrt(strength) + 150;
        if (strength == 0) particleSystem.Stop();
        else particleSystem.Play();
    }
}
