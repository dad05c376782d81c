/*
 * Builds the battlefield layer's Field and hands it to the scene as Cues.
 */
using Ashmarch.Desktop.Battlefield;

namespace Ashmarch.Desktop.Screens.Battle;

sealed class BattlefieldView() : SceneView(SceneLayer.Battlefield)
{
    protected override Element Build() => new Field(Scene).With(field => Scene.Cues = field);
}
