// The engine and the app keep their state in statics, and most tests start them; running test
// classes side by side would let one test's engine reset pull the floor from under another's.
[assembly: Xunit.v3.Parallelization(Mode = Xunit.Sdk.ParallelMode.None)]
