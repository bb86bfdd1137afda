using System.Runtime.CompilerServices;

namespace Apsis.Content;

/// <summary>The soundtrack. A piece is synthesized in the background when a source that holds it first wakes.</summary>
public static class Music
{
    public static AudioClip Title { get; } = Looped(GameScores.Title);

    public static AudioClip Menus { get; } = Looped(GameScores.Menus);

    public static AudioClip Play { get; } = Looped(GameScores.Play);

    public static AudioClip Replay { get; } = Looped(GameScores.Replay);

    public static AudioClip Intro { get; } = Looped(StoryScores.Intro);

    public static AudioClip Finale { get; } = Looped(StoryScores.Finale);

    public static AudioClip Credits { get; } = Looped(StoryScores.Credits);

    public static AudioClip Epilogue { get; } = Looped(StoryScores.Epilogue);

    /// <summary>One phrase under a quote. It does not loop.</summary>
    public static AudioClip Quote { get; } = Clip(GameScores.Quote, loops: false);

    /// <summary>A flourish over the first bars of <see cref="Play"/>. It does not loop.</summary>
    public static AudioClip LevelStart { get; } = Clip(GameScores.LevelStart, loops: false);

    /// <summary>The pieces that loop.</summary>
    public static IReadOnlyList<AudioClip> Songs { get; } =
        [Title, Menus, Play, Replay, Intro, Finale, Credits, Epilogue];

    /// <summary>A source that eases a piece in when it is enabled and lets it die away with its scene.</summary>
    public static AudioSource Source(AudioClip piece)
    {
        var loops = Songs.Contains(piece);
        return new() { Clip = piece, Loop = loops, PlayOnEnable = true, Attack = loops ? 0.6f : 0, Release = 1 };
    }

    /// <summary>
    /// Has the pieces of a scene and of those that follow it ready in time. The others, megabytes each, are let go.
    /// </summary>
    public static void KeepReady(params AudioClip[] pieces)
    {
        foreach (var piece in Songs.Except(pieces))
        {
            piece.Unload();
        }

        Array.ForEach(pieces, piece => piece.Preload());
    }

    private static AudioClip Looped(Score score, [CallerMemberName] string name = "") => Clip(score, loops: true, name);

    private static AudioClip Clip(Score score, bool loops, [CallerMemberName] string name = "") =>
        new(name, score.Seconds, () => score.Record(loops)) { Group = GameMixer.Music };
}
