/*
 * Pins what the content checks report, first on the shipped content, where the list must be empty,
 * and then on small faulty samples made in the tests. The samples are compared with exact
 * messages, so a change of wording or of the placed path fails here. Gadget and Socket give the
 * reference check fields of several kinds to look into.
 */
namespace Tumblebones.Tests.Hosts;

public sealed class CheckTests : EngineTest
{
    [Fact]
    public void TheShippedContentHasNoFaults()
    {
        List<string> faults = CheckVerb.FindFaults(Driver);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void MistakesInTemplatesAreFoundAndPlaced()
    {
        Library.Add(Resource.Of("Bad/Art", () => new Node("").Sprite("no/such-art")));
        Library.Add(Resource.Of("Bad/Wiring", () => new Node("").Child("Arm", arm => arm.Add<Gadget>())));
        var content = new AuthoredContent(["Bad/Art", "Bad/Wiring"]);

        Assert.Equal(["Bad/Art: Missing resource \"Art/no/such-art.svg\"."], new BuildCheck().Faults(content));
        Assert.Equal(
            [
                "Bad/Wiring/Arm: Gadget.required is not set",
                "Bad/Wiring/Arm: Gadget.row has a member that is not set",
                "Bad/Wiring/Arm: Gadget.sockets[0].plug is not set",
            ],
            new ReferenceCheck().Faults(content));
    }

    [Fact]
    public void MistakesInTextsAreFound()
    {
        // There is no ja at all and ko leaves out {0}, so each of the two sources yields both
        // faults, and b also repeats the key of a.
        var texts = new Dictionary<string, string> { ["en"] = "{0} coins", ["zh"] = "{0} 金币", ["ko"] = "코인" };
        Assert.Equal(
            [
                "a: \"Coins\" has no text in ja",
                "a: \"Coins\" takes other arguments in ko than in en",
                "b: \"Coins\" has no text in ja",
                "b: \"Coins\" is in a too",
                "b: \"Coins\" takes other arguments in ko than in en",
            ],
            TranslationCheck.Faults([("a", "Coins", texts), ("b", "Coins", texts)]).Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// Just required, row and the plug inside sockets are reported: optional and gaps are declared
    /// nullable and onUsed is a delegate, so their nulls must pass.
    /// </summary>
    public sealed class Gadget : Component
    {
        public Node required = null!;
        public Node? optional;
        public Action onUsed = null!;
        public Node[] row = new Node[1];
        public Node?[] gaps = new Node?[1];
        public List<Socket> sockets = [new()];
    }

    public sealed class Socket
    {
        public Node plug = null!;
    }
}
