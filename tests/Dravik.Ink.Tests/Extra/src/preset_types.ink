// Globals of several types set by the host before the first line.
VAR name = "nobody"
VAR rate = 0.5
VAR flag = false
VAR n = 1
Name {name}, rate {rate}, flag {flag}, n {n}.
Sum {n + rate} concat {name + n} not {not flag}.
~ rate = rate * 2
~ n = n * 3
~ name += "!"
{flag: Flag set.|Flag clear.}
* [Spend]
  ~ n -= 1
* [Save]
  ~ n += 1
- Now {n} {rate} {name}.
-> END
