/*
 * Builds the row of picture choices and the counting digit. All the choice buttons are made up
 * front, and the controller receives them in lists together with the distance to lay between them.
 */
namespace Daduvu.Content;

// The pictures to choose from, and the number that is being counted.
public static partial class StoryHud
{
    private static ChoicesHudGUIController BuildChoices(SceneObject hud)
    {
        const float Size = 170, Spacing = 195, RaysSize = 270;
        var holder = hud.Child("Choices");
        var row = holder.Child("Row");
        var choices = holder.Add(new ChoicesHudGUIController { distanceBetweenButtons = Spacing });
        // Button i, its rays and the text in buttonData share one index, so the two lists must be
        // filled in step. Every pair starts at the row's origin.
        for (var i = 0; i < ChoicesHudGUIController.MaxChoices; i++)
        {
            var button = row.Button(Pictures.Button(Palette.Sky), default, choices, nameof(choices.ChoiceButtonPressed), new Vector2(Size));
            var rays = row.Picture(Pictures.Rays, size: new Vector2(RaysSize), color: Palette.Lemon);
            button.buttonData = $"{i}";
            rays.SceneObject.Add(new RotateTransform { speed = Vector3.Forward * -25 });
            choices.buttons.Add(button);
            choices.buttonBackgrounds.Add(rays);
        }

        // Only the row is hidden; the holder with the controller on it stays active.
        row.SetActive(false);
        choices.choicesWindow = row.Add(new GUIWindow
        {
            backCloseWindow = false,
            openingSound = Sounds.Open,
            appearAnimation = GUIAppearAnimation.Scale,
            disappearAnimation = GUIAppearAnimation.Scale,
            animationTime = 0.25f,
        });
        return choices;
    }

    /// <summary>
    /// The array index is the number shown. Counting from 0 up to and including HighestCount takes
    /// one picture more than HighestCount.
    /// </summary>
    private static CountingHudNumber BuildCounting(SceneObject hud) =>
        hud.Picture(Pictures.Digit(1), Vector3.Up * 130, new Vector2(230)).SceneObject.Add(new CountingHudNumber
        {
            numberSprites = [.. Enumerable.Range(0, Steps.HighestCount + 1).Select(Pictures.Digit)],
            visibleTime = 1.2f,
            smoothTime = 0.1f,
        });
}
