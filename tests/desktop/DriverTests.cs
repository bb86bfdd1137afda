/*
 * Checks, without a window, how Driver.Decide turns a renderer's name and the player's choice into
 * settings. A choice of software or hardware outweighs the name, whatever its case or the spaces
 * around it, while an empty or unknown one leaves the name to decide.
 */
namespace Apsis.Desktop.Tests;

public sealed class DriverTests
{
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", null, true, true, true)]
    [InlineData("LLVMpipe (LLVM 19.1.7, 128 bits)", null, true, true, true)]
    [InlineData("softpipe", null, true, false, false)]
    [InlineData("Microsoft Basic Render Driver", null, true, false, false)]
    [InlineData("GDI Generic Software Rasterizer", null, true, false, false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", null, false, false, false)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", "", false, false, false)]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", "hardware", false, false, true)]
    [InlineData("Apple M2", " Software ", true, true, false)]
    [InlineData("Apple M2", "fast", false, false, false)]
    public void The_driver_is_judged_by_its_name_in_any_case_unless_the_player_chooses(
        string renderer, string? choice, bool isSoftware, bool drawsOnlyWhenFlushed, bool resolvesIntoWindow)
    {
        // With "hardware" llvmpipe no longer counts as software but still resolves into the
        // window, so that setting follows the name and not the choice.
        var driver = Driver.Decide(renderer, choice);

        // isSoftware stands twice because SkipsNeedlessClears must agree with it.
        Assert.Equal(
            (isSoftware, drawsOnlyWhenFlushed, isSoftware, resolvesIntoWindow),
            (driver.IsSoftware, driver.DrawsOnlyWhenFlushed, driver.SkipsNeedlessClears, driver.ResolvesIntoWindow));
    }
}
