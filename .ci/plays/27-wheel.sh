# The newcomer follows the hint to the lucky wheel, and spins it.
click 640 620
shot wheel
click 930 588
sleep 12
shot wheel-won
