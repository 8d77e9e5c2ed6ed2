// Every test starts its own game process on a data folder of its own: the cases of a class run side by side.
[assembly: TestFramework("YelkRun.Testing.CasesSideBySideFramework", "YelkRun.Testing")]
