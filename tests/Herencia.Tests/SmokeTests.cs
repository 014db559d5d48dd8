/*
 * Checks the title constant, which shows that the test project runs.
 */
namespace Herencia.Tests;

public class SmokeTests
{
    [Fact]
    public void TitleIsHerencia() => Assert.Equal("Herencia", GameInfo.Title);
}
