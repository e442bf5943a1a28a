/*
 * Keeps a set number of candies made from one template and lends them out, so that play reuses
 * objects instead of making and destroying them. The constructor fills the stack of idle candies;
 * taking one moves it to the list of lent ones, and returning it switches it off and puts it back
 * on the stack.
 */
namespace Quenfold.CandyGrid.View;

public sealed partial class GridDisplayer
{
    /// <summary>A fixed stock of candies of one colour. It never grows.</summary>
    public sealed class CandyPool
    {
        readonly List<SceneObject> activeList = [];
        readonly Stack<SceneObject> inactiveStack = [];
        readonly Transform? container;

        public CandyPool(Template template, int count, Transform? container)
        {
            this.container = container;
            for (var i = 0; i < count; i++)
                Store(Stage.Instantiate(template, container));
        }

        /// <returns>Null, with an error in the log, if there is none to give.</returns>
        public SceneObject? TakeFromPool(bool activate, Transform? parent)
        {
            if (!inactiveStack.TryPop(out var candy))
            {
                Log.Error("CandyPool : Trying to get a new object from pool but there is no more.");
                return null;
            }

            activeList.Add(candy);
            if (candy.IsDestroyed)
            {
                // The candy has been popped by now, so the count is its place in the stack from
                // the bottom, starting at zero: with 5 stored, it reads 4.
                Log.Error($"CandyPool : Pooled object {inactiveStack.Count} is missing. Was the pool initialised?");
                return null;
            }

            candy.IsActive = activate;
            if (parent is not null)
                candy.Transform.SetParent(parent);
            return candy;
        }

        public void ReturnToPool(SceneObject candy)
        {
            if (!activeList.Remove(candy))
            {
                candy.LogError("GridDisplayer : Couldn't return object to pool "
                    + "because it is not in the active list of this pool.");
            }
            Store(candy);
        }

        /// <summary>
        /// Shared by new and returned candies, so an idle one is inactive and sits under the
        /// container. The last one stored is the next one taken.
        /// </summary>
        void Store(SceneObject candy)
        {
            inactiveStack.Push(candy);
            candy.IsActive = false;
            candy.Transform.SetParent(container);
        }
    }
}
