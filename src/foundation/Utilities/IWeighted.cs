namespace Fennoway.Utils;

/// <summary>Something that is drawn at random in proportion to its weight.</summary>
public interface IWeighted
{
    int Weight { get; }
}
