/*
 * Loads each requested atlas by name and passes the result, which may be null, to the callback.
 */
namespace Vantor.Kresta;

/// <summary>Answers the engine's requests for atlases while it is enabled.</summary>
public sealed class SpriteAtlasBinding : Component
{
    public static void RequestAtlas(string atlasName, Action<SpriteAtlas?> callback)
    {
        // Comes before the load, which names only the file and not its folder.
        Stage.Assets.AddSearchPath("Assets/Prefab/UI/Atlases");
        callback(Stage.Assets.Load<SpriteAtlas>($"{atlasName}.spriteatlas"));
    }

    protected override void OnEnable() => Stage.Assets.AtlasRequested += RequestAtlas;

    protected override void OnDisable() => Stage.Assets.AtlasRequested -= RequestAtlas;
}
