namespace Vantor.Engine.Scenes;

/// <summary>A node, or a component standing for its node, so that trees can be written with either.</summary>
public interface IHasNode
{
    Node Node { get; }
}

public static class NodeBuilding
{
    extension<T>(T item)
        where T : IHasNode
    {
        /// <summary>Adds children, keeping their local placement. Nulls are skipped, for optional ones.</summary>
        public T Containing(params IEnumerable<IHasNode?> children)
        {
            foreach (var child in children)
                child?.Node.SetParent(item.Node);
            return item;
        }

        /// <summary>Adds components to the same node.</summary>
        public T With(params ReadOnlySpan<Component> components)
        {
            foreach (var component in components)
                item.Node.Add(component);
            return item;
        }

        public T Named(string name)
        {
            item.Node.Name = name;
            return item;
        }

        public T Inactive()
        {
            item.Node.SetActive(false);
            return item;
        }

        /// <summary>Places it in its parent's space.</summary>
        public T At(Vector3 position, Quaternion? rotation = null)
        {
            item.Node.LocalPosition = position;
            item.Node.LocalRotation = rotation ?? item.Node.LocalRotation;
            return item;
        }
    }
}
