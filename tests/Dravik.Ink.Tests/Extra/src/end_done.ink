// END and DONE inside threads and tunnels.
-> start
=== start ===
<- side
<- t_done
Main line.
* [Main choice] Main picked.
   -> tunnel_end_test
=== side ===
Side says hi.
* [Side choice] Side picked.
    -> DONE
=== t_done ===
-> DONE
=== tunnel_end_test ===
-> tun ->
Never after END tunnel.
=== tun ===
In tunnel.
* [Done here] -> DONE
* [End here] -> END
