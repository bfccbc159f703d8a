// Tests run side by side: a runtime, its store and services follow the test that made them (those that measure
// the whole process are in the Alone collection).

// Every test fails on a warning or error line it did not declare.
[assembly: Tidyvale.Testing.WatchLog]
