namespace PutAway.Engine;

/// <summary>
/// A component that checks its own configuration once a scene file has been read: every object and field of
/// the file is in place by then (template copies included), and no hook has run. A problem is reported with
/// <see cref="LoadCheck.Fail"/>, which stops the load like any other file error.
/// </summary>
public interface ILoadChecked
{
    void CheckOnLoad(LoadCheck check);
}
