namespace Apsis.Framework;

/// <summary>Numbers, tags and characters that the whole application agrees on.</summary>
public static class Constants
{
    public const float E = MathF.E;
    public const float Pi = MathF.PI;
    public const float Tau = MathF.Tau;
    public const float OneOverPi = (float)(1 / Math.PI);
    public const float OneOverTau = (float)(1 / Math.Tau);
    public const float PiOver3 = (float)(Math.PI / 3);
    public const float PiOver6 = (float)(Math.PI / 6);
    public const float OneOverThree = 1f / 3;
    public const float TwoOverThree = 2f / 3;
    public const float FourOverThree = 4f / 3;
    public const float OneOverSix = 1f / 6;
    public const float FiveOverSix = 5f / 6;
    public const float RootTwo = 1.41421356f;
    public const float RootOneHalf = 0.70710678f;

    /// <summary>Real seconds within which a release is a click, and after which a held control repeats.</summary>
    public const float ClickTime = 0.5f;

    /// <summary>Real seconds between the repeats of a held control.</summary>
    public const float HoldIterationTime = 0.2f;

    public const InputType AllInputTypes = InputType.Touch | InputType.Mouse | InputType.Gamepad;
    public const SafeAreaType InvalidSafeAreaType = (SafeAreaType)(-1);

    /// <summary>Seconds of play between two samples of a replay.</summary>
    public const float FrameInterval = 0.125f;

    /// <summary>Scene units from the origin beyond which a probe is lost.</summary>
    public const float OutOfBoundsDistance = 1000f;

    public const int MaxReplayCount = 100;

    /// <summary>The number that older stored data uses for the landing objective.</summary>
    public const int ObsoleteObjectiveTypeLand = 3;

    public const bool AdaptivePerformanceDefaultValue = true;

    /// <summary>The target frame rate that leaves the pace to the platform.</summary>
    public static int ApplicationTargetFramerateDefault { get; set; } = -1;

    /// <summary>Scene-object tags.</summary>
    public static class Tags
    {
        /// <summary>Keeps a graphic out of the tinting of its button.</summary>
        public const string Ignore = "Ignore";
    }

    /// <summary>Characters that are hard to tell apart, or to see at all, in source code.</summary>
    public static class UnicodeCharacters
    {
        public const char NonBreakingSpace = '\u00A0';
        public const char Degree = '\u00B0';
        public const char Infinity = '\u221E';
        public const char SmallOSlash = '\u00F8';
        public const char SuperscriptPlus = '\u207A';
        public const char SuperscriptMinus = '\u207B';
        public const char SubscriptZero = '\u2080';
        public const char SubscriptOne = '\u2081';
        public const char SubscriptUp = '\u02F0';
        public const char SubscriptDown = '\u02EF';
        public const char SubscriptLeft = '\u02F1';
        public const char SubscriptRight = '\u02F2';
    }
}
