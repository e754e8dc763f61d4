namespace Quillhaven.Kelpmoor.Engine.Routines;

/// <summary>Something that a routine can yield, to go on in the first frame that finds it done.</summary>
public interface IWaitable
{
    bool IsDone { get; }
}
