/*
 * Passes whenever the test project builds and its runner starts.
 */
namespace Visoralumen.Tests;

public sealed class SmokeTests
{
    [Fact]
    public void Builds() => Assert.Equal(2, 1 + 1);
}
