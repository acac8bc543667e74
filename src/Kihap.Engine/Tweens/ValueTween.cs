namespace Kihap.Engine;

/// <summary>Takes one property of a subject from its present value to an end value.</summary>
internal sealed class ValueTween<TSubject, T>(
    TSubject subject, Func<TSubject, T> read, Action<TSubject, T> write, Func<T, T, double, T> blend, T end, double duration)
    : Tween(subject.Node, duration, Ease.OutQuad)
    where TSubject : IElement
{
    private T start = default!;

    protected override void Begin() => start = read(subject);

    protected override void Apply(double progress) => write(subject, progress == 1 ? end : blend(start, end, progress));
}
