namespace Daduvu.Game;

/// <summary>What a bite does. It takes a prey with a <see cref="ChangeMeshHelper"/>; any other is left unharmed.</summary>
public sealed class Bite
{
    public string biteTriggerName = Zedid.CustomTriggerAnimParam;

    /// <summary>Appears on the biter, under the named bone, and stays.</summary>
    public SceneObject? spawnTemplate;

    public string spawnBoneName = "";
    public string meDefineOnBite = "", otherDefineOnBite = "";

    /// <summary>Seconds; 0 or less is for good.</summary>
    public float meDefineTime, otherDefineTime;

    internal bool Perform(Zedid biter, Zedid prey, ZedidBehaviour? preyFleeing)
    {
        if (prey.GetInChildren<ChangeMeshHelper>() is not { } wound)
            return false;

        biter.Trigger(biteTriggerName);
        wound.ChangeMesh();
        spawnTemplate.OrNull()?.Copy(biter.Transform.Search(spawnBoneName) ?? biter.Transform);
        if (meDefineOnBite is not "")
            biter.AddDefine(meDefineOnBite, unique: true, meDefineTime);
        if (otherDefineOnBite is not "")
            prey.AddDefine(otherDefineOnBite, unique: true, otherDefineTime);
        if (preyFleeing is ZedidRandomFleeBehaviour flight)
            flight.Stop = true;
        return true;
    }
}
