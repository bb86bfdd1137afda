namespace Apsis.Game;

/// <summary>Varies the pitch of the audio source on its object around the pitch it first had.</summary>
public sealed class RandomizePitch : Component
{
    public Range modifierRange = new(0.9f, 1.1f);
    public bool randomizeOnStart = true;

    private float? defaultValue;

    public void Randomize()
    {
        if (!TryGet<AudioSource>(out var source))
        {
            return;
        }

        defaultValue ??= source.Pitch;
        source.Pitch = defaultValue.Value * modifierRange.Random;
    }

    protected override void HandleStart()
    {
        if (randomizeOnStart)
        {
            Randomize();
        }
    }
}
