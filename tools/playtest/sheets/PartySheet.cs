/*
 * Saves the pictures that a Child reports while it feeds an animal and watches the jet, after each
 * hero's reward has been unlocked to its maximum.
 */
namespace Daduvu.Playtest;

/// <summary>The party with every animal earned: a feeding, and the jet.</summary>
internal sealed class PartySheet() : Sheet("party")
{
    public override void Shoot(Studio studio)
    {
        using var sitting = new Sitting(studio.Start(GameSetup.Create()));
        var child = new Child();
        // Attached before the first Play, so that whatever is noticed during Begin is saved too.
        child.Noticed += studio.Save;
        sitting.Play(child.Begin());
        foreach (var hero in Book.Heroes)
            GlobalFarmManagers.instance.unlockables!.UnlockItem(Book.RewardOf(hero), Book.MostOfAReward);

        sitting.Play(child.FeedAnAnimal());
        sitting.Play(child.WatchTheJet());
    }
}
