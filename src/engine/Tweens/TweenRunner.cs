namespace Tovrel.Engine;

internal sealed class TweenRunner
{
    private readonly List<Tween> running = [];

    public void Add(Tween tween) => running.Add(tween);

    public void End(Behaviour target, bool complete)
    {
        for (int i = 0, count = running.Count; i < count; i++)
        {
            if (running[i].Target != target)
                continue;

            if (complete)
                running[i].Complete();
            else
                running[i].Kill();
        }
    }

    public void Run(float scaled, float unscaled)
    {
        for (int i = 0, count = running.Count; i < count; i++)
        {
            try
            {
                if (!running[i].IsDone)
                    running[i].Advance(scaled, unscaled);
            }
            catch (Exception exception)
            {
                running[i].Kill();
                Log.Exception(exception);
            }
        }

        running.RemoveAll(static tween => tween.IsDone);
    }
}
