/*
 * Checks how the arrow operations move the handles that place face parts, accessories and hands,
 * and where they stop. The limit tests set a handle's LocalPosition, let PressUntilStill repeat
 * one operation until the handle rests, then compare the number of moves and the end position.
 * Other tests press once, or compare all handle positions before and after a selector that must be
 * ignored. The last two go through the canvas, tapping real arrow buttons and checking which boxes
 * have them.
 */
using System.Numerics;
using Lumadrift.Editor;
using Lumadrift.Engine.Scene;
using Lumadrift.Tests.Fixtures;
using static Lumadrift.Tests.Editor.ColourKit;

namespace Lumadrift.Tests.Editor;

public sealed class PositionTests : IDisposable
{
    /// <summary>
    /// Tolerance for end heights: repeated single-precision additions of steps such as 0.01 do not
    /// land exactly on the decimal value in the row.
    /// </summary>
    private const float Close = 1e-5f;

    private readonly AppFixture app = new AppFixture().Start();

    public void Dispose() => app.Dispose();

    /// <summary>
    /// Presses one arrow from a start until the part stops, from the handle's rest at (0, 0, 0) unless a start
    /// is given. The counts show the single-precision sums: six steps of 0.01 stay below 0.06, so the eyes
    /// take a seventh.
    /// </summary>
    [Theory]
    [InlineData('A', "PosUp", "Eye", "EyePos", 0f, 7, 0.07f)]
    [InlineData('A', "PosDown", "Eye", "EyePos", 0f, 11, -0.11f)]
    [InlineData('A', "PosUp", "Brow", "BrowPos", 0f, 7, 0.07f)]
    [InlineData('A', "PosDown", "Brow", "BrowPos", 0f, 11, -0.11f)]
    [InlineData('A', "PosUp", "Brow", "BrowPos", -0.05f, 12, 0.07f)]
    [InlineData('A', "PosDown", "Brow", "BrowPos", -0.05f, 6, -0.11f)]
    [InlineData('A', "PosUp", "Mouth", "MouthPos", 0f, 4, 0.04f)]
    [InlineData('A', "PosDown", "Mouth", "MouthPos", 0f, 6, -0.06f)]
    [InlineData('A', "PosUp", "Acc2", "Acc2Pos", 0f, 25, 0.25f)]
    [InlineData('A', "PosDown", "Acc2", "Acc2Pos", 0f, 17, -0.17f)]
    [InlineData('A', "PosUp", "LHand", "LHandPos", 0f, 0, 0f)]
    [InlineData('A', "PosDown", "RHand", "RHandPos", 0f, 14, -70f)]
    [InlineData('B', "PosUp", "Eye", "EyePos", 0f, 6, 3f)]
    [InlineData('B', "PosDown", "Eye", "EyePos", -0.5f, 5, -3f)]
    [InlineData('B', "PosUp", "Brow", "BrowPos", -0.05f, 11, 5.45f)]
    [InlineData('B', "PosDown", "Brow", "BrowPos", -0.05f, 12, -6.05f)]
    [InlineData('B', "PosUp", "Brow", "BrowPos", 0f, 10, 5f)]
    [InlineData('B', "PosDown", "Brow", "BrowPos", 0f, 12, -6f)]
    [InlineData('B', "PosUp", "Mouth", "MouthPos", 0f, 4, 2f)]
    [InlineData('B', "PosDown", "Acc2", "Acc2Pos", 0f, 14, -7f)]
    [InlineData('C', "PosUp", "Eye", "EyePos", -2f, 6, 10f)]
    [InlineData('C', "PosDown", "Brow", "BrowPos", -15f, 7, -36f)]
    [InlineData('C', "PosUp", "Brow", "BrowPos", 0f, 4, 12f)]
    [InlineData('C', "PosDown", "Mouth", "MouthPos", 0f, 6, -12f)]
    [InlineData('C', "PosUp", "Acc2", "Acc2pos", 0f, 20, 40f)]
    [InlineData('C', "PosUp", "Hand", "HandPos", 0f, 0, 0f)]
    [InlineData('C', "PosDown", "Hand", "HandPos", 0f, 24, -120f)]
    public void AnArrowMovesItsPartInStepsUntilTheLimitIsPassed(
        char type, string operation, string selector, string handle, float start, int steps, float end)
    {
        var editor = Shifter(app, type);
        var pos = (SceneObject)Object(editor, handle);
        pos.LocalPosition = new Vector3(0f, start, 0f);

        int moved = PressUntilStill(editor, operation, selector, pos);

        // The count is compared exactly and pins the limit down together with the step. For type
        // C's brow, seven presses from -15 to -36 mean steps of 3; a limit one step off would
        // change the count.
        Assert.Equal(steps, moved);
        Assert.Equal(end, pos.LocalPosition.Y, Close);
    }

    [Theory]
    [InlineData('A', "PosLeft", "LHand", "LHandPos", 20, -100f)]
    [InlineData('A', "PosRight", "RHand", "RHandPos", 20, 100f)]
    [InlineData('C', "PosLeft", "Hand", "HandPos", 30, -150f)]
    [InlineData('C', "PosRight", "Hand", "HandPos", 50, 250f)]
    public void HandsMoveSidewaysKeepingTheirHeight(char type, string operation, string selector, string handle, int steps, float end)
    {
        var editor = Shifter(app, type);
        var pos = (SceneObject)Object(editor, handle);
        pos.LocalPosition = new Vector3(0f, -35f, 4f);

        int moved = PressUntilStill(editor, operation, selector, pos);

        Assert.Equal(steps, moved);
        // Y must stay at -35 while Z goes from 4 to 0, so a sideways move resets the depth. No
        // tolerance is needed, because steps of 5 (20 presses to -100) are exact in single
        // precision.
        Assert.Equal(new Vector3(end, -35f, 0f), pos.LocalPosition);
    }

    [Fact]
    public void AHandMovedDownKeepsItsSidewaysPlace()
    {
        var a = Shifter(app, 'A');
        a.LHandPos.LocalPosition = new Vector3(15f, 0f, 2f);

        a.PosDown("LHand");

        Assert.Equal(new Vector3(15f, -5f, 0f), a.LHandPos.LocalPosition);
    }

    [Theory]
    [InlineData('A')]
    [InlineData('B')]
    [InlineData('C')]
    public void MovingAFacePartPutsItBackOnTheCentreLine(char type)
    {
        var editor = Shifter(app, type);
        var mouth = (SceneObject)Object(editor, "MouthPos");
        mouth.LocalPosition = new Vector3(3f, 0f, -1f);

        editor.PosDown("Mouth");

        Assert.Equal(0f, mouth.LocalPosition.X);
        Assert.Equal(0f, mouth.LocalPosition.Z);
        // Only the direction is checked, because the mouth's step differs by type: 0.01 on A, 0.5
        // on B and 2 on C.
        Assert.True(mouth.LocalPosition.Y < 0f);
    }

    [Fact]
    public void TypeBHasNoSidewaysMovesAndIgnoresHandSelectors()
    {
        var b = app.Get<B_Shifter>("B_Type");
        Assert.Null(typeof(B_Shifter).GetMethod("PosLeft"));
        Assert.Null(typeof(B_Shifter).GetMethod("PosRight"));
        var before = Handles(b);

        b.PosUp("Hand");
        b.PosDown("LHand");
        // Eye is a valid selector, so the lower-case form shows that matching is case-sensitive.
        b.PosUp("eye");

        Assert.Equal(before, Handles(b));
    }

    [Fact]
    public void SidewaysMovesKnowOnlyTheHands()
    {
        var a = app.Get<A_Shifter>("A_Type");
        var before = Handles(a);

        a.PosLeft("Eye");
        a.PosRight("Acc2");

        Assert.Equal(before, Handles(a));
    }

    [Fact]
    public void TheArrowButtonsOnTheCanvasClickAndMoveTheirPart()
    {
        ShowCanvas(app, 'A');
        app.Tap("AAhandR");
        // Drops the sounds played so far, including any from opening the tab, so the count of two
        // below belongs to the two arrow taps.
        app.Audio.OneShots.Clear();

        app.Tap("A_RHandAcc/Arrows/Right");
        app.Tap("A_RHandAcc/Arrows/Down");

        Assert.Equal(new Vector3(5f, -5f, 0f), app.Get<A_Shifter>("A_Type").RHandPos!.LocalPosition);
        Assert.Equal(2, app.Audio.OneShots.Count(s => s.Source == "SEAudio" && s.Clip.StartsWith("Key", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData('A', "A_Brow A_EyeL A_EyeR A_Mouth A_FaceAcc2", "A_LHandAcc A_RHandAcc")]
    [InlineData('B', "B_Brow B_EyeL B_EyeR B_Mouth B_FaceAcc2", "")]
    [InlineData('C', "C_Brow C_EyeL C_EyeR C_Mouth C_FaceAcc2", "C_HandAcc")]
    public void EachMovablePartsBoxHasItsArrows(char type, string upDown, string fourWay)
    {
        foreach (var box in upDown.Split(' '))
        {
            Assert.Equal(["Up", "Down"], Buttons(box));
        }

        foreach (var box in fourWay.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            Assert.Equal(["Up", "Down", "Left", "Right"], Buttons(box));
        }

        // The reverse check: an Arrows object in the type's panel fails the test if its parent's
        // name does not occur in the two lists.
        Assert.DoesNotContain(
            app.Find(type + "Panel").SelfAndDescendants(),
            o => o.Name == "Arrows" && !(upDown + " " + fourWay).Contains(o.Parent!.Name, StringComparison.Ordinal));
    }

    /// <summary>
    /// Finds the operation by name through reflection and counts the presses that change the
    /// position. The first press that leaves the whole vector equal ends the loop and is not
    /// counted, so a part already at its limit gives 0. A press that altered only X or Z would
    /// count as a move. The bound of 1000 turns a part without a limit into a failure instead of an
    /// endless loop.
    /// </summary>
    private static int PressUntilStill(object editor, string operation, string selector, SceneObject pos)
    {
        var method = editor.GetType().GetMethod(operation)!;
        for (var moved = 0; moved < 1000; moved++)
        {
            var before = pos.LocalPosition;
            method.Invoke(editor, new object[] { selector });
            if (pos.LocalPosition == before)
            {
                return moved;
            }
        }

        throw new InvalidOperationException("the part never stopped");
    }

    /// <summary>
    /// Returns positions, not the objects. Vector3 is a value type, so an array taken before a move
    /// keeps the old values. Case is ignored in the suffix because type C names one handle Acc2pos.
    /// </summary>
    private static Vector3[] Handles(object editor) =>
        editor.GetType().GetFields()
            .Where(f => f.FieldType == typeof(SceneObject) && f.Name.EndsWith("Pos", StringComparison.OrdinalIgnoreCase))
            .Select(f => ((SceneObject)f.GetValue(editor)!).LocalPosition)
            .ToArray();

    private string[] Buttons(string box) =>
        app.Find(box + "/Arrows").Children.Where(c => c.GetComponent<Lumadrift.Engine.UI.Button>() is not null).Select(c => c.Name).ToArray();
}
