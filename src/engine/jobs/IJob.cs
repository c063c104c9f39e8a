namespace Vandrelle.Engine;

/// <summary>A piece of work that runs once.</summary>
public interface IJob
{
    void Execute();
}

/// <summary>Work that runs once for each index of a range, on several threads and in no set order.</summary>
public interface IParallelJob
{
    void Execute(int index);
}
