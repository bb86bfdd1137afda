namespace Apsis.Desktop.Tests;

public sealed class XButtonCopiesTests
{
    private const int Source = 9, Mouse = 9, Pointer = 2;

    /// <param name="reports">
    /// In the order they come: M for a report from the mouse and P for one from the pointer it drives, + for a press
    /// and - for a release, the button, and the server's time.
    /// </param>
    /// <param name="expected">For each report, N when it is let through and C when it is dropped as a copy.</param>
    [Theory]
    [InlineData("M+1@100 P+1@100 M-1@180 P-1@180", "NCNC")]
    [InlineData("M+1@100 M-1@150 M+1@400 M-1@450 P+1@100 P-1@150 P+1@400 P-1@450", "NNNNCCCC")]
    [InlineData("M+1@100 M-1@100 M+1@100 M-1@100 P+1@100 P-1@100", "NNNNCC")]
    [InlineData("P+1@100 M+1@100 P-1@180 M-1@180", "NCNC")]
    [InlineData("M+1@100 P+3@100 P+1@101", "NNN")]
    [InlineData("M+1@4294967290 P+1@4294967290 P+1@4", "NCN")]
    public void A_report_from_the_other_device_no_later_than_one_let_through_is_a_copy(string reports, string expected)
    {
        var copies = new XButtonCopies();

        var verdicts = reports.Split(' ').Select(report => copies.IsNew(
            Source,
            report[2] - '0',
            isPress: report[1] == '+',
            time: uint.Parse(report[4..]),
            device: report[0] == 'M' ? Mouse : Pointer) ? 'N' : 'C');

        Assert.Equal(expected, string.Concat(verdicts));
    }
}
