namespace Orvane.Engine.Scenes;

/// <summary>A scene object, or a component standing for the object it is on.</summary>
public interface ISceneNode : IDestroyable
{
    SceneObject Object { get; }
}
