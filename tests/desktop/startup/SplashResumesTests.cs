using Orvane.Tavrenic.Desktop;

namespace Orvane.Tests.Desktop;

public sealed class SplashResumesTests
{
    /// <summary>
    /// The warm-up finds the runtime's box around a state machine by name, and gives up quietly where it is not found: after a
    /// change of runtime, or of a type named there that no longer awaits, the first resumes would be compiled in the logos'
    /// frames again, and only a timing in a real window would tell.
    /// </summary>
    [Fact]
    public void Every_type_named_for_the_start_has_the_first_resumes_of_its_methods_compiled_ahead()
    {
        var alone = Warmup.Resumes();

        Assert.True(alone > 0);
        Assert.All(DesktopHost.SplashResumes, type => Assert.True(Warmup.Resumes(type) > alone, type.Name));
    }
}
