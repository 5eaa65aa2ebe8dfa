/*
 * Checks that a sound with a start offset comes from where its unit stands when the offset has
 * passed, not from where the interaction began, and that a unit deactivated in the meantime stays
 * silent.
 */
namespace Daduvu.Game.Tests;

public sealed class UnitInteractionTests : IDisposable
{
    private readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_line_is_said_after_its_offset_where_the_unit_then_stands_unless_it_was_put_away(bool putAway)
    {
        var hi = AudioClip.FromSamples(new float[10], 1);
        var unit = new SceneObject("Unit").Add(new UnitInteraction
        {
            autoFind = false,
            sounds = [new(UnitInteraction.SoundIDs.Hi, hi)],
        });
        unit.SetInteractionEvents([new() { audioClips = [new(UnitInteraction.SoundIDs.Hi, startOffset: 0.5f)] }]);

        unit.OnInteraction();
        engine.Run(0.25f);
        unit.Transform.Position = new Vector3(3, 0, 1);
        unit.SceneObject.SetActive(!putAway);
        // The two runs add up to 0.6 s, so the 0.5 s offset passes here, after the move and the
        // deactivation.
        engine.Run(0.35f);

        var said = Scenes.FindAll<AudioSource>().Where(source => source.Clip == hi).Select(source => source.Transform.Position);
        Assert.Equal(putAway ? [] : [new Vector3(3, 0, 1)], said);
    }
}
