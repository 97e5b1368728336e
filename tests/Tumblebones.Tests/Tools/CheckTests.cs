/*
 * Runs the content checks against the shipped game and against small, deliberately broken samples.
 * The samples go into Library under "Bad/" names, and an AuthoredContent lists which of them a
 * check has to visit. Each test then compares the complete list of messages, so a missing fault
 * and a surplus one both fail. Caller, Gadget and Socket exist to be inspected: their fields and
 * calls are the mistakes, and no test invokes Misname.
 */
using System.Reflection;

namespace Tumblebones.Tests.Tools;

public sealed class CheckTests : EngineTest
{
    [Fact]
    public void TheShippedContentHasNoFaults()
    {
        var faults = CheckVerb.FindFaults(Driver);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void MistakesInTemplatesAreFoundAndPlaced()
    {
        Library.Add(Resource.Of("Bad/Art", () => new Node("").Sprite("no/such-art")));
        Library.Add(Resource.Of("Bad/Wiring", () => new Node("").Child("Arm", arm => arm.Add<Gadget>())));
        var content = new AuthoredContent(["Bad/Art", "Bad/Wiring"]);

        Assert.Equal(["Bad/Art: Missing resource \"Art/no/such-art.svg\"."], new BuildCheck().Faults(content));
        // Gadget has six fields but gives three faults: the nullable optional, the nullable
        // members of gaps and the delegate onUsed may stay null, while sockets is followed into
        // its plain objects.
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
        // Korean lacks the {0} that English has and Japanese is absent, which makes two faults per
        // table; the repeated key adds a fifth, reported for b alone.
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

    [Fact]
    public void NamesThatOnlyCodeUsesAreFollowedToWhereTheyAreLookedUp()
    {
        Library.Add(Resource.Of("Bad/Caller", () => new Node("").Add<Caller>(caller => caller.greeting = "Helo")));
        // The lambda that Misname returns is compiled into a non-public nested type, so without
        // those types "common/buton" would be missed.
        Type[] code =
            [typeof(Caller), .. typeof(Caller).GetNestedTypes(BindingFlags.NonPublic), typeof(PromptUI), typeof(SoundItem)];

        Assert.Equal(
            [
                "Bad/Caller: Caller.greeting: there is no text key \"Helo\"",
                "CheckTests: there is no popup \"GameplayUI\"",
                "CheckTests: there is no resource \"SceneObject/Bom\"",
                "CheckTests: there is no sound \"common/buton\"",
                "CheckTests: there is no text key \"Lost\"",
                "CheckTests: there is no text key \"Won\"",
            ],
            LiteralNameCheck.Faults(code, new AuthoredContent(["Bad/Caller"]), NameKind.All).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void ANameThatIsPutTogetherMustExistToo()
    {
        Library.Add(Resource.Of("Bad/Step", () => new TutorialStepConfig { key = "Nowhere" }));

        Assert.Equal(
            ["Bad/Step: there is no text key \"Tutor_Nowhere\""],
            new ComposedNameCheck().Faults(new AuthoredContent(["Bad/Step"])));
    }

    public sealed class Caller : Component
    {
        public string greeting = "";

        public Action Misname(bool hasWon)
        {
            PromptUI.Tell(greeting);
            // Both outcomes of the nested conditional are followed. "取消" is an existing text key,
            // so "Won" and "Lost" are reported and it is not.
            PromptUI.Tell(hasWon ? "Won" : greeting == "" ? "取消" : "Lost");
            // The same name passes here and fails in the next call, because normal screens and
            // popups are looked up separately.
            UIManager.instance.ShowNormalUI("GameplayUI");
            UIManager.instance.ShowPopupUI("GameplayUI");
            Stage.Spawn("SceneObject/Bom");
            return () => AudioManager.instance.PlaySound(SoundItem.Varied("common/buton"));
        }
    }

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
