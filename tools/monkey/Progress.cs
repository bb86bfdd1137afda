namespace Apsis.Monkey;

/// <summary>How far the player whose save the monkey takes over had come.</summary>
internal enum Progress
{
    Fresh,
    Finished,
    Midway,
    AllButLast,
}
