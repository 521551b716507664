global using Members = System.Collections.Generic.Dictionary<string, object?>;
global using Session = Tresk.Realtime.Realtime;
