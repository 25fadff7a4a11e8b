/// <summary>
/// Void delegates for zero to five arguments, contravariant, so a handler that takes a base class
/// fits where a derived class is passed.
/// </summary>
public delegate void Callback();

public delegate void Callback<in T1>(T1 first);

public delegate void Callback<in T1, in T2>(T1 first, T2 second);

public delegate void Callback<in T1, in T2, in T3>(T1 first, T2 second, T3 third);

public delegate void Callback<in T1, in T2, in T3, in T4>(T1 first, T2 second, T3 third, T4 fourth);

public delegate void Callback<in T1, in T2, in T3, in T4, in T5>(T1 first, T2 second, T3 third, T4 fourth, T5 fifth);
