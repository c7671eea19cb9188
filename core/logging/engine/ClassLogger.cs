/// <summary>An engine-bound logger named after a class: declare it as a class deriving from ClassLogger of that class and itself.</summary>
public class ClassLogger<TLogSourceClass, TLoggerSingleton> : LoggerSingleton<TLoggerSingleton>
    where TLoggerSingleton : new()
{
    public ClassLogger()
    {
        SetLoggerName(typeof(TLogSourceClass).FullName ?? typeof(TLogSourceClass).Name);
    }
}
