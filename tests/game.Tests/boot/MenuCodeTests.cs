using Trn.Ost;

namespace Game.Tests.Boot;

public sealed class MenuCodeTests
{
    // Delegates, runtime-implemented and external methods have no code to bind: a kind the preparation does not expect
    // would end the warm-up early, with a warning in the log.
    [Fact]
    public void Every_method_of_the_menus_namespaces_is_prepared_or_left_to_its_first_call_without_a_fault() => MenuCode.Prepare();
}
