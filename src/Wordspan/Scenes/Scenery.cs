using Wordspan.Engine;
using Wordspan.UI;

namespace Wordspan.Scenes;

/// <summary>Scene dressing shared by the scenes.</summary>
static class Scenery
{
    /// <summary>A skin's sky: a far backdrop that travels with the camera, with two soft discs in it.</summary>
    public static SceneObject Sky(SceneObject camera, Look.Skin skin)
    {
        var sky = camera.Child(skin.Name, new Vec3(0, 0, 40));
        sky.Sprite("square", new Vec2(120, 80), skin.Sky, order: -100);
        sky.Child("Horizon", new Vec3(0, -14, -0.1f)).Sprite("circle", new Vec2(70, 36), skin.Horizon.WithAlpha(0.7f), order: -99);
        sky.Child("Bubble A", new Vec3(-9, 9, -0.2f)).Sprite("circle", new Vec2(9, 9), skin.Bubble, order: -98);
        sky.Child("Bubble B", new Vec3(11, 4, -0.2f)).Sprite("circle", new Vec2(5, 5), skin.Bubble, order: -98);
        return sky;
    }


    /// <summary>
    /// The camera of the screens around the game (home, map, statistics), still, before the sky of every skin, of
    /// which only the worn one shows; a change of skin shows another (<see cref="Wear"/>).
    /// </summary>
    public static SceneObject[] MenuCamera(Scene scene)
    {
        var camera = scene.CreateObject("Main Camera");
        camera.Transform.Position = new Vec3(0, 0.2f, -15);
        camera.AddComponent<Camera>().FieldOfView = 40;
        var skies = Look.Skins.Select(skin => Sky(camera, skin)).ToArray();
        Wear(skies, SkinPicker.WornSkin(scene.World.Prefs, skies.Length));
        return skies;
    }

    /// <summary>Shows the sky of <paramref name="skin"/> alone.</summary>
    public static void Wear(SceneObject[] skies, int skin)
    {
        for (var i = 0; i < skies.Length; i++) skies[i].SetActive(i == skin);
    }

    /// <summary>A letter tile standing on its own, as in the title: a body and a face, and the letter in capitals.</summary>
    public static SceneObject Tile(Scene scene, string letter, Vec3 position, float tilt, bool fixedLook)
    {
        var tile = scene.CreateObject(letter);
        tile.Transform.Position = position;
        tile.Transform.LocalRotation = Rotation.Euler(0, 0, tilt);
        tile.Child("Tile").Scaled(new Vec3(0.9f, 0.9f, 0.4f)).Mesh(MeshShape.Tile,
            new Material("body", fixedLook ? Look.MintEdge : Look.PaperEdge),
            new Material("face", fixedLook ? Look.Mint : Look.Paper) { Gloss = 0.45f });
        tile.Child("Letter", new Vec3(0, 0.03f, -0.21f)).Text(letter, 0.56f, Look.Ink, bold: true).Uppercase = true;
        return tile;
    }
}
