/*
 * Builds a still title picture that fills its parent, the title over the backdrop.
 */
namespace Tovrel.Desktop;

internal sealed class TitleScene : SceneObject
{
    public TitleScene()
    {
        Stretch = Axes.Both;
        Add(new Picture("kit/backdrop") { Stretch = Axes.Both, Fit = Fit.Cover });
        Add(new Picture("kit/title"));
    }
}
