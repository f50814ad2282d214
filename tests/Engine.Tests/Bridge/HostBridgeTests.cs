/*
 * Checks that HostBridge finds registered host classes by name, calls their static and instance
 * methods, and reports misuse clearly. The constructor registers one class with static methods
 * only and one that can be instantiated. Their handlers write to the shared calls list, which
 * shows what ran, in what order and with which arguments. xUnit makes a new instance per test
 * case, so the bridge and the list start fresh.
 */
namespace DressUp.Engine.Tests.Bridge;

public class HostBridgeTests
{
    private const string BridgeClass = "com.example.game.CallHost";
    private const string ToolClass = "com.example.tools.ToolManager";

    private readonly List<string> calls = new();
    private readonly HostBridge bridge = new();

    public HostBridgeTests()
    {
        bridge.RegisterClass(BridgeClass, new HostClassDefinition()
            .Static("PauseAudio", 1, args => calls.Add($"pause {(bool)args[0]!}"))
            .Static("GetVersion", 0, _ => 34L)
            .Static("GetName", 0, _ => "desk")
            .Static("GetNothing", 0, _ => null));
        // Captured by the constructor handler and so shared by all instances; each one copies its
        // number into id, which then stays fixed in its log lines.
        var made = 0;
        bridge.RegisterClass(ToolClass, new HostClassDefinition()
            .Constructor(0, _ =>
            {
                var id = ++made;
                return new HostMethodTable().Add("share", 3, args => calls.Add($"#{id} {args[0]} {args[1]} {args[2]}"));
            }));
    }

    [Fact]
    public void Static_methods_are_called_by_name_with_their_arguments()
    {
        var host = bridge.GetClass(BridgeClass);

        host.CallStatic("PauseAudio", true);

        Assert.Equal(["pause True"], calls);
        // The handler returns the long 34L, so this also checks that a number is converted to the
        // integer type the caller asks for.
        Assert.Equal(34, host.CallStatic<int>("GetVersion"));
        Assert.Equal("desk", host.CallStatic<string>("GetName"));
        // Null is a valid result for a reference type; the misuse cases show that asking for an
        // int fails instead.
        Assert.Null(host.CallStatic<string?>("GetNothing"));
    }

    [Fact]
    public void Each_instance_gets_its_own_method_table()
    {
        var first = bridge.CreateObject(ToolClass);
        var second = bridge.CreateObject(ToolClass);

        // The second object is called first, so its #2 must come from its own table and not from
        // the order of calls.
        second.Call("share", "/p.png", "share", "share");
        first.Call("share", "/q.png", "t", "x");

        Assert.Equal(["#2 /p.png share share", "#1 /q.png t x"], calls);
    }

    /// <summary>
    /// Each row pairs a wrong call with the text its error must contain: unknown names, wrong
    /// argument counts or types, unfit results, and static and instance use mixed up.
    /// </summary>
    public static TheoryData<Action<HostBridge>, string> Misuse => new()
    {
        { b => b.GetClass("com.example.Missing"), "host class not found: com.example.Missing" },
        { b => b.CreateObject("com.example.Missing"), "host class not found: com.example.Missing" },
        { b => b.GetClass(BridgeClass).CallStatic("Nope"), $"host method not found: {BridgeClass}.Nope" },
        { b => b.GetClass(BridgeClass).CallStatic("PauseAudio"), $"{BridgeClass}.PauseAudio takes 1 argument(s), got 0" },
        { b => b.GetClass(BridgeClass).CallStatic("PauseAudio", "yes"), $"{BridgeClass}.PauseAudio got arguments of the wrong type" },
        { b => b.GetClass(BridgeClass).CallStatic<bool>("GetName"), $"{BridgeClass}.GetName returned String (desk), not Boolean" },
        { b => b.GetClass(BridgeClass).CallStatic<int>("GetNothing"), $"{BridgeClass}.GetNothing returned null" },
        { b => b.GetClass(ToolClass).CallStatic("share", "a", "b", "c"), $"host method not found: {ToolClass}.share" },
        { b => b.CreateObject(ToolClass, "extra"), $"{ToolClass} constructor takes 0 argument(s), got 1" },
        { b => b.CreateObject(BridgeClass), $"host class {BridgeClass} cannot be instantiated" },
        { b => b.CreateObject(ToolClass).Call("share", "only one"), $"{ToolClass}.share takes 3 argument(s), got 1" },
    };

    [Theory]
    [MemberData(nameof(Misuse))]
    public void Misuse_fails_with_a_message_naming_the_class_and_member(Action<HostBridge> call, string message)
    {
        var error = Assert.Throws<HostBridgeException>(() => call(bridge));

        Assert.Contains(message, error.Message);
        // No handler may leave a trace. In the "yes" case the cast to bool throws while the text
        // is being built, before anything is added.
        Assert.Empty(calls);
    }

    [Fact]
    public void A_class_name_registers_once()
    {
        Assert.Throws<ArgumentException>(() => bridge.RegisterClass(BridgeClass, new HostClassDefinition()));
    }
}
